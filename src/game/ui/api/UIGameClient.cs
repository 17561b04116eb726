using Engine;
using Platform;
using Platform.Lua;
using Platform.Widgets;
using WebGL.GameMsg;

namespace UI;

/// <summary>
/// The game as Lua drives it, through "UI.UIGameClient.Instance". The object lives as long as the process and is bound
/// to each new Lua state. Its operations are spread over files by topic.
/// </summary>
public sealed partial class UIGameClient : UIClient
{
    private const string BusyIndicatorUrl = "ui://att1l86xsjch44xxx2";

    /// <summary>"UIManager.Command".</summary>
    private LuaFunction? m_LuaCommand;

    // Each send clears and refills them; the connection encodes a message before it returns.
    private readonly MsgBattleOpt msgBattleOpt = new();
    private readonly MsgAction msgAction = new();

    static UIGameClient() => _instance = Instance;

    private UIGameClient()
    {
    }

    public static new UIGameClient Instance { get; } = new();

    /// <summary>A picture loader whose name occurs in this text loads its texture at once, not over frames.</summary>
    public string BattleLoadingStandPaintingName { get; set; } = "";

    /// <summary>Calls "UIManager.Command"; does nothing while no interface runs.</summary>
    [LuaHidden]
    public void SendCommand(string cmdId, Action<LuaCall>? funcPush, Action<LuaCall>? funcResult) =>
        SendCommand(cmdId, [], funcPush, funcResult);

    [LuaHidden]
    public void OnLobbyNetMsg(int msgId, string data) => CallIfStarted("UIManager.OnNetMsg", msgId, data);

    public override void OnApplicationPause(bool pause) => CallIfStarted("Main.OnApplicationPause", pause);

    [LuaHidden]
    public void OnUpdate(float delta) => CallIfStarted("BattleSceneTimeFrameMgr.onFrame", delta);

    public void exitGame() => Application.Quit();

    public void ReStartUp() => EngineLauncher.Instance?.ReStartUp(null);

    /// <param name="callback">Not used.</param>
    public void LoginGame(Action? callback) => UIHelper.CallLuaFunc(UIHelper.CmdStartLogin);

    /// <summary>Takes the arguments as they are, which spares the frequent battle commands a closure each.</summary>
    internal void SendCommand(
        string cmdId, ReadOnlySpan<object?> args, Action<LuaCall>? funcPush, Action<LuaCall>? funcResult)
    {
        if (m_LuaCommand is not { IsAlive: true })
            return;

        using LuaCall call = m_LuaCommand.Begin();
        call.Push(cmdId);
        foreach (object? argument in args)
            call.Push(argument);
        Complete(call, funcPush, funcResult);
    }

    protected override void StartUpInner()
    {
        m_luaState?.Call("Main.Start");
        WidgetRoot.Current.BusyIndicatorUrl = BusyIndicatorUrl;
        m_LuaCommand = m_luaState?.GetFunction("UIManager.Command");
    }

    private void CallIfStarted(string function, params ReadOnlySpan<object?> arguments)
    {
        if (m_Initialized)
            m_luaState?.Call(function, arguments);
    }
}
