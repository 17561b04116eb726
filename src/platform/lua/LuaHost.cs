using Platform.Scene;

namespace Platform.Lua;

/// <summary>
/// Owns a Lua state and its scripts from its creation to its destruction. Subclasses say what goes in.
/// </summary>
public abstract class LuaHost : Behaviour
{
    private LuaState? _state;
    private ScriptLoader? _loader;

    /// <summary>The host that was created last, until it is destroyed.</summary>
    public static LuaHost? Current { get; private set; }

    public LuaState State => _state ?? throw new InvalidOperationException("The Lua state could not be created.");

    public ScriptLoader Loader => _loader ?? throw new InvalidOperationException("The Lua host has not been created.");

    /// <summary>The types that the scripts may use.</summary>
    protected abstract IEnumerable<Type> ExposedTypes { get; }

    protected abstract ScriptLoader InitLoader();

    /// <summary>Loads the scripts that are to run as soon as the state exists.</summary>
    protected abstract void LoadLuaFiles();

    /// <summary>Opens libraries besides the standard ones.</summary>
    protected abstract void OpenLibs();

    protected void StartLooper() => SceneObject.Add(new LuaLooper(State));

    protected sealed override void OnCreate()
    {
        _loader = InitLoader();
        _state = new LuaState { ModuleSource = _loader.Read };
        Current = this;
        OpenLibs();
        _state.Expose(ExposedTypes);
        LoadLuaFiles();
    }

    protected sealed override void OnDestroy()
    {
        _state?.Dispose();
        _loader?.Close();
        if (Current == this)
            Current = null;
    }
}
