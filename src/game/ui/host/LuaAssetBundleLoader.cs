/*
 * Opens the manifest that fits the process's bitness, then each script bundle it names, and adds
 * them to the Lua loader. LoadLuaBundles sets the number of outstanding bundles, Register lowers
 * it for each success, and OnBundleLoaded is raised when it reaches zero. Subscribe before
 * starting, since the loading does not wait between bundles.
 */
using System.Collections;
using Engine;
using Platform;
using Platform.Bundles;
using Platform.Scene;

namespace UI;

/// <summary>
/// Registers every script bundle that the Lua manifest lists, each from the hot-update folder if it is there.
/// </summary>
public sealed class LuaAssetBundleLoader : Behaviour
{
    /// <summary>The listed bundles that are not registered yet.</summary>
    private int m_bundleCount;

    /// <summary>Raised once, when the last bundle has been registered, and then emptied.</summary>
    public event Action? OnBundleLoaded;

    /// <summary>
    /// Names both the folder and the manifest bundle inside it, so a 64-bit process asks for
    /// "lua64/lua64" below the platform's directory.
    /// </summary>
    private static string Family => Environment.Is64BitProcess ? "lua64" : "lua32";

    public void StartLoad() => StartRoutine(LoadLuaBundles());

    /// <summary>A routine that never waits.</summary>
    public IEnumerator LoadLuaBundles()
    {
        string path = Locate(Family);
        if (Bundle.Open(path) is not { } manifest)
        {
            Log.Error($"The list of script bundles is missing or corrupt: {path}");
            yield break;
        }

        try
        {
            IReadOnlyList<string> names = manifest.Load<BundleManifest>(BundleManifest.AssetName)?.Bundles ?? [];
            if (names.Count == 0)
                Log.Error($"The list of script bundles is empty: {path}");

            // Set before the loop because each registration counts down: with three names, the
            // third success reaches zero and raises the event. An empty list registers nothing, so
            // the event is not raised.
            m_bundleCount = names.Count;
            foreach (string name in names)
                LoadSingleBundleSync(name, Locate(name));
        }
        finally
        {
            manifest.Unload(withAssets: true);
        }
    }

    public void LoadSingleBundleSync(string fileName, string path) => Register(fileName, path, Bundle.Open(path));

    public IEnumerator LoadSingleBundle(string fileName, string path)
    {
        BundleOpening opening = Bundle.OpenAsync(path);
        yield return opening;
        Register(fileName, path, opening.Bundle);
    }

    public void CheckLoadLuaBundlesSuccess()
    {
        if (m_bundleCount <= 0)
            OnLoadLuaBundlesSuccess();
    }

    public void OnLoadLuaBundlesSuccess()
    {
        // Emptied before the call, so that a handler which subscribes anew is not wiped out
        // afterwards.
        Action? loaded = OnBundleLoaded;
        OnBundleLoaded = null;
        loaded?.Invoke();
    }

    public void OnLoadLuaBundlesFail()
    {
    }

    private static string Locate(string name)
    {
        VersionManager.Instance.IsResFileExist($"{ConstDefine.osDir}/{Family}/{name}", out string path, true);
        return path;
    }

    private void Register(string fileName, string path, Bundle? bundle)
    {
        // A bundle that failed to open is not counted down, which keeps the event from being
        // raised with scripts absent.
        if (bundle is null)
        {
            Log.Error($"A script bundle is missing or corrupt: {path}");
            return;
        }

        LuaManager.main?.Loader.AddBundle(Path.GetFileNameWithoutExtension(fileName), bundle);
        m_bundleCount--;
        CheckLoadLuaBundlesSuccess();
    }
}
