using Platform;
using Platform.Lua;

namespace UI;

/// <summary>
/// The game's side of the Lua interface: its state, the commands that Lua calls by name, and its packages.
/// </summary>
public partial class UIClient : IDisposable
{
    private const string CommandNamespace = "Skarn.UI";

    private static readonly Dictionary<string, ILuaCommand> LuaCommands = new(StringComparer.Ordinal);
    private protected static UIClient? _instance;

    protected bool m_Initialized;
    protected LuaState? m_luaState;

    protected UIClient()
    {
    }

    /// <summary>The <see cref="UIGameClient"/>, made on the first read of either instance.</summary>
    public static UIClient Instance => _instance ?? UIGameClient.Instance;

    private LuaState? OpenState => m_luaState is { IsOpen: true } ? m_luaState : null;

    /// <summary>The Lua function "UI.UIClient.LuaCommand(name, ...)".</summary>
    [LuaHidden]
    public static int LuaCommand(LuaStack L)
    {
        string name = L.Argument<string>(1);
        if (!LuaCommands.TryGetValue(name, out ILuaCommand? command))
        {
            command = CreateLuaCommand($"{name}Command");
            if (command is null)
            {
                Log.Error("command never registered:" + name);
                return 0;
            }

            RegisterLuaCommand(name, command);
        }

        try
        {
            return command.Action(L);
        }
        finally
        {
            // Also after a wrong argument, or the next call would read from where this one stopped.
            command.PostProcess();
        }
    }

    [LuaHidden]
    public static void RegisterLuaCommand(ILuaCommand command) => RegisterLuaCommand(command.name, command);

    [LuaHidden]
    public static void RegisterLuaCommand(string alias, ILuaCommand command)
    {
        if (!LuaCommands.TryAdd(alias, command))
            Log.Error("Duplicated Command:" + command.name);
    }

    [LuaHidden]
    public static ILuaCommand? CreateLuaCommand(string cmdType)
    {
        Type? type = AppDomain.CurrentDomain.GetAssemblies().Prepend(typeof(UIClient).Assembly)
            .Select(assembly => assembly.GetType($"{CommandNamespace}.{cmdType}"))
            .FirstOrDefault(found => found is not null);
        if (type is not null)
            return Activator.CreateInstance(type) as ILuaCommand;

        Log.Error($"Command type not found {cmdType}");
        return null;
    }

    /// <summary>Binds this object to the Lua state that has just launched.</summary>
    [LuaHidden]
    public void StartUp()
    {
        m_luaState = LuaManager.lua ?? throw new InvalidOperationException("There is no Lua state to start on.");
        m_Initialized = true;
        m_luaState.SetGlobal("UI.UIClient.LuaCommand", (LuaCallback)LuaCommand);
        StartUpInner();
    }

    [LuaHidden]
    public virtual void Dispose()
    {
        m_Initialized = false;
        LuaCommands.Clear();
    }

    [LuaHidden]
    public virtual void OnApplicationPause(bool pause)
    {
    }

    /// <summary>Calls a global Lua function; a missing one is logged and skipped.</summary>
    [LuaHidden]
    public void Call(string funcName, Action<LuaCall>? funcPush, Action<LuaCall>? funcResult)
    {
        using LuaFunction? function = OpenState?.GetFunction(funcName);
        if (function is null)
            return;

        using LuaCall call = function.Begin();
        Complete(call, funcPush, funcResult);
    }

    /// <summary>The first result of a global Lua function; the default when there is no such function.</summary>
    public R? Call<R>(string funcName) => OpenState is { } state ? state.Call<R>(funcName) : default;

    /// <inheritdoc cref="Call{R}(string)"/>
    public R? Call<T, R>(string funcName, T arg) =>
        OpenState is { } state ? state.Call<R>(funcName, (object?)arg) : default;

    protected static void Complete(LuaCall call, Action<LuaCall>? funcPush, Action<LuaCall>? funcResult)
    {
        funcPush?.Invoke(call);
        call.Invoke();
        funcResult?.Invoke(call);
    }

    protected virtual void StartUpInner()
    {
    }
}
