using Engine;
using Platform.Lua;

namespace UI;

/// <summary>Hosts the Lua state of the interface. No script runs before <see cref="Launch"/>.</summary>
public sealed class LuaManager : LuaHost
{
    private static LuaManager? m_Instance;

    /// <summary>Raised once, after "Main.Init" has run without an error, and then emptied.</summary>
    public event Action? OnLaunched;

    /// <summary>Null before the start-up has made one, and for a moment during a restart.</summary>
    public static LuaManager? main
    {
        get
        {
            if (m_Instance is null || m_Instance.IsDestroyed)
                m_Instance = Current as LuaManager;
            return m_Instance;
        }
    }

    public static LuaState? lua => main?.State;

    protected override IEnumerable<Type> ExposedTypes => LuaExports.Types;

    /// <summary>Loads the script bundles and launches, all within this call.</summary>
    public void StartLoading()
    {
        if (!Utils.IsLoadLuaFromAssetBundle())
        {
            Launch();
            return;
        }

        var bundles = SceneObject.GetOrAdd<LuaAssetBundleLoader>();
        bundles.OnBundleLoaded += Launch;
        StartRoutine(bundles.LoadLuaBundles());
    }

    public void Launch()
    {
        StartLooper();
        State.RegisterArrayAccess("lua_safe_pin_bind");
        State.Require("Main");
        State.Call("Main.Init");

        Action? launched = OnLaunched;
        OnLaunched = null;
        launched?.Invoke();
    }

    protected override ScriptLoader InitLoader() => new LuaLoader(Utils.IsLoadLuaFromAssetBundle());

    protected override void LoadLuaFiles()
    {
        // The scripts have to wait for the update check, which may bring newer ones.
    }

    protected override void OpenLibs() => State.OpenJson();
}
