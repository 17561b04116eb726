using Platform.Graphics;
using Util;

namespace Engine;

/// <summary>Loads and compiles the game's shaders during start-up, so that the first battle does not stall.</summary>
public sealed class ShaderMgr : TSingleton<ShaderMgr>
{
    private const string abPath = "shader/shader.bin";

    private readonly Dictionary<string, Shader> m_dicShaders = [];
    private bool m_bLoaded;
    private AssetBundleInfo? m_assetBundle;

    /// <summary>Whether the precache has ended, with or without its bundle.</summary>
    public bool IsLoaded => m_bLoaded;

    public static Shader? Find(string name) => Instance.GetShader(name);

    public void Precache()
    {
        if (m_bLoaded)
            return;
        ResourceManager.Instance.AsyncLoadBundle(
            abPath, null, OnBundleLoaded, loadIndex: 0, priority: true, common: true);
    }

    /// <summary>Unpins the bundle. The shaders themselves are kept.</summary>
    public void Cleanup()
    {
        m_bLoaded = false;
        m_assetBundle?.SetDoNotRelease(false);
        m_assetBundle = null;
    }

    /// <summary>The bundle's shader of that name, else the platform's own.</summary>
    public Shader? GetShader(string name)
    {
        if (!m_dicShaders.TryGetValue(name, out Shader? shader) && (shader = Shader.Find(name)) is not null)
            m_dicShaders[shader.Name] = shader;
        return shader;
    }

    /// <summary>Pins the shader bundle.</summary>
    public void OnPreloadShader()
    {
        m_assetBundle = AssetBundleCache.GetBundleCache(abPath);
        m_assetBundle?.SetDoNotRelease(true);
    }

    private void OnBundleLoaded(AssetLoader request, AssetBundleInfo? entry, object? asset)
    {
        if (entry is not null)
        {
            IReadOnlyList<object> assets = entry.assetBundle.LoadAll();
            foreach (Shader shader in assets.OfType<Shader>())
                m_dicShaders[shader.Name] = shader;
            assets.OfType<ShaderSet>().FirstOrDefault()?.WarmUp();
            OnPreloadShader();
        }

        m_bLoaded = true;
        ResourceManager.Instance.OnLoadShaderDone();
    }
}
