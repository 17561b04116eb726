using System.Collections;
using System.Globalization;
using Platform;
using Platform.Lua;
using Platform.Scene;
using UI;
using Varn;

namespace Engine;

/// <summary>
/// The root of the application: it starts the game, drives the main loop, hosts the routines of the managers, and
/// answers pause, quit and the request for a restart.
/// </summary>
public sealed class EngineLauncher : Behaviour
{
    private const string ServerListTable = "LoginController.serverValues";
    private const string ServerIndexPreference = "serverIndex";

    /// <summary>The distribution channel as the platform reports it; 0 until it has.</summary>
    public static int channelCode;

    /// <summary>The SDK kind as the version manager has read it.</summary>
    public static int SdkConfigType;

    /// <summary>The reported channel, kept when <see cref="channelCode"/> falls back to -1.</summary>
    public static int tmpchannelCode;

    private static EngineLauncher? _instance;

    private Action? m_restartAction;

    public static EngineLauncher? Instance => _instance;

    public static void ApplicationQuit() => Application.Quit();

    /// <summary>Builds the login world on the server that the player chose last.</summary>
    public void StartWorld()
    {
        WorldContext context = WorldContext.DefaultContext.Clone();
        context.worldType = WorldType.Lobby;
        context.netMode = NetMode.NM_SERVER;
        (string host, int port) = ChooseServer();
        context.fURL = new FURL { host = host, port = port, gameType = typeof(LoginScene), battleType = 0 };
        GameInstance.Instance.LoadMap(context);

        StartupStep.Report(StartupStep.ConnectLogin);
        StartupStep.Begin(StartupStep.ConnectLoginResult);
        PMManager.Instance.Init();
        BugReport.Instance.Init();
    }

    /// <summary>Tears the running game down and plays the start-up again.</summary>
    /// <param name="action">Runs once, after the new login world has been built.</param>
    public void ReStartUp(Action? action = null)
    {
        m_restartAction += action;
        StartRoutine(Restart());
    }

    /// <summary>A routine that runs the game instance's end-of-frame callbacks for ever.</summary>
    public IEnumerator CallPluginAtEndOfFrames()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            GameInstance.Instance.PostFrameTick();
        }
    }

    protected override void OnCreate()
    {
        _instance = this;
        SceneObject.SurvivesSceneLoads = true;
        new SDKManager().Init();
        StartupStep.Report(StartupStep.Launch);
        LaunchSequence.Instance.StartUp(this, bReStartUp: false, StartWorld);
    }

    protected override void OnUpdate() => GameInstance.Instance.Tick();

    protected override void OnPause(bool paused)
    {
        Log.Warning($"从后台回来,与平台状态:{paused}  {UIGameClient.Instance.CheckLobbyConnect()}");
        UIClient.Instance.OnApplicationPause(paused);
        if (paused)
            return;

        ResumeLobbyConnection();
        ResumeBattleConnection();
    }

    protected override void OnQuit()
    {
        GameInstance.Instance.Dispose();
        LaunchSequence.Instance.Dispose();
        BugReport.Instance.DisableExceptionHandler();
    }

    private static (string Host, int Port) ChooseServer()
    {
        using LuaTable? servers = LuaManager.lua?.GetTable(ServerListTable);
        int count = servers?.Length ?? 0;
        if (servers == null || count == 0)
            throw new InvalidOperationException($"The Lua table {ServerListTable} lists no server.");

        int index = Preferences.GetInt(ServerIndexPreference, fallback: -1);
        if (index < 0 || index >= count)
        {
            index = count - 1;
            Preferences.SetInt(ServerIndexPreference, index);
        }

        using LuaTable? server = servers[index + 1] as LuaTable;
        return (Field("host"), int.Parse(Field("port"), CultureInfo.InvariantCulture));

        string Field(string name) => server?.GetText(name)
            ?? throw new InvalidOperationException($"Entry {index + 1} of {ServerListTable} has no \"{name}\".");
    }

    private static void ResumeLobbyConnection()
    {
        if (UIGameClient.Instance.CheckLobbyConnect())
            return;

        Log.Warning("从后台回来,与平台断开连接");
        World.Instance?.NetSystem?.LobbyConnection?.ReconnectByResume();
    }

    private static void ResumeBattleConnection()
    {
        if (UIGameClient.Instance.CheckBattleConnect())
            return;

        Log.Warning("从后台回来,与战场断开连接");
        if (World.Instance?.NetSystem?.BattleConnection is not { } battle)
            return;

        Log.Warning("......BattleConnection.......");
        if (!UIGameClient.Instance.IsInBattleScene())
            return;

        Log.Warning("......战场重连.......");
        battle.ReconnectByResume();
    }

    private IEnumerator Restart()
    {
        LaunchSequence.Instance.CleanUp();
        LaunchSequence.Instance.InitUIBackstage();

        // The old Lua host goes at the end of a frame, also when the request came between two frames.
        yield return Wait.EndOfFrame;
        yield return Wait.NextFrame;
        LaunchSequence.Instance.StartUp(this, bReStartUp: true, OnRestartEnd);
    }

    private void OnRestartEnd()
    {
        StartWorld();
        Action? actions = m_restartAction;
        m_restartAction = null;
        actions?.Invoke();
    }
}
