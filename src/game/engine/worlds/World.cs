using NetDriver;
using Platform;
using Platform.Graphics;
using Platform.Scene;
using UI;

namespace Engine;

/// <summary>
/// One loaded scene of the game: its game mode and its network system. The lobby connection passes from world to world,
/// while a battle connection ends with its own.
/// </summary>
public sealed class World(WorldContext context)
{
    public const string MainCameraName = "Main Camera";

    private static World? _instance;

    /// <summary>The world that was initialised last, even when it has been cleaned up since.</summary>
    public static World? Instance => _instance;

    public WorldContext Context { get; } = context;

    public NetSystem? NetSystem { get; private set; }

    public SceneMap? Map { get; set; }

    public GameModeBase? CurrGame { get; private set; }

    public Camera? MainCamera { get; private set; }

    public void InitWorld()
    {
        _instance = this;
        if (NetSystem == null && Context.netMode != NetMode.NM_REPLAY)
            SetNetSystem(new NetSystem());

        MainCamera = SceneObject.Find(MainCameraName)?.Get<Camera>();
        CurrGame = CreateGameMode(Context.fURL.gameType);
        CurrGame.InitGame(Context.fURL);
        NetSystem?.CreateConnection(this);
    }

    public void BeginPlay()
    {
        if (Context.netMode == NetMode.NM_SERVER)
            NetSystem?.Connect();
        else if (Context.netMode == NetMode.NM_CLIENT)
            NetSystem?.ConnectClient();

        CurrGame?.StartPlay();
    }

    public void Tick(float deltaSeconds)
    {
        // A message handler may switch worlds or restart the game, after which this world has no game mode.
        NetSystem?.Tick(deltaSeconds);
        CurrGame?.Tick(deltaSeconds);
    }

    /// <summary>Hands the network system, if there is one, to the world that follows this one.</summary>
    public void CopyWorldData(World? newWorld)
    {
        if (NetSystem != null)
            newWorld?.SetNetSystem(NetSystem);
    }

    public void SetNetSystem(NetSystem netSys)
    {
        netSys.SetWorld(this);
        NetSystem = netSys;
    }

    public void PauseWorld() => CurrGame?.ResetWhenPaused();

    /// <param name="camp">The winner; a negative one closes the connection without ending the battle scene.</param>
    public void EndBattle(int camp)
    {
        if (NetSystem?.BattleConnection is { } battle)
        {
            battle.Disconnect();
            battle.ActiveClose();
        }

        if (camp >= 0)
            (CurrGame as GameMode)?.EndBattle(camp);

        Time.Scale = 1;
        BattleDataMgr.Instance.IsClientReconnect = false;
    }

    public void Cleanup()
    {
        Map?.Dispose();
        Map = null;
        CurrGame?.Dispose();
        CurrGame = null;
        NetSystem?.CleanUp(this);
        NetSystem = null;

        // What has just been disposed may have held Lua functions as callbacks.
        LuaManager.lua?.ReleaseAbandoned();
    }

    private static GameModeBase CreateGameMode(Type? gameType) =>
        gameType != null && Activator.CreateInstance(gameType) is GameModeBase mode
            ? mode
            : throw new InvalidOperationException($"The world's game type \"{gameType}\" is not a game mode.");
}
