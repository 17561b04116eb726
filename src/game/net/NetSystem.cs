using Engine;

namespace NetDriver;

/// <summary>
/// Holds the lobby connection, which is handed from world to world, and the battle connection, which ends with its
/// world. Main thread only.
/// </summary>
public class NetSystem
{
    public string? tempaccount;
    public string? temppassword;

    private Connection? lobbyConn;
    private Connection? battleConn;

    public Connection? LobbyConnection => lobbyConn;

    public Connection? BattleConnection => battleConn;

    /// <summary>Creates the connection that the world's context asks for, unless one of that kind exists.</summary>
    public void CreateConnection(World world)
    {
        if (world.Context.worldType == WorldType.Lobby)
            lobbyConn ??= CreateLobbyConnection(world);
        else
            battleConn ??= CreateBattleConnection(world);
    }

    public void Connect()
    {
        lobbyConn?.Connect();
        battleConn?.Connect();
    }

    /// <summary>Connects the lobby to its server and the battle to the server inside this process.</summary>
    public void ConnectClient()
    {
        lobbyConn?.Connect();
        battleConn?.ConnectClient();
    }

    public void Tick(float seconds)
    {
        lobbyConn?.Tick(seconds);
        battleConn?.Tick(seconds);
    }

    /// <summary>Disposes the connections that belong to a world.</summary>
    public void CleanUp(World world)
    {
        Release(ref lobbyConn, world);
        Release(ref battleConn, world);
    }

    public void SetWorld(World world) => lobbyConn?.SetOwner(world);

    private static LobbyConnection CreateLobbyConnection(World world)
    {
        WorldSettings settings = world.Context.settings;
        var connection = new LobbyConnection(world);
        connection.Init(
            settings.lobbySocketType,
            settings.lobbyEventHandlerType,
            settings.lobbySocketReceiverType,
            settings.lobbySocketSenderType,
            typeof(LobbyHeartBeat),
            world.Context.conInfo);
        connection.PostInit();
        return connection;
    }

    private static BattleConnection CreateBattleConnection(World world)
    {
        BattleConnection connection = world.Context.netMode == NetMode.NM_CLIENT
            ? new BattleSimulateConnection(world)
            : new BattleConnection(world);
        connection.Init();
        connection.PostInit();
        return connection;
    }

    private static void Release(ref Connection? connection, World world)
    {
        if (connection is null || !connection.BelongTo(world))
            return;

        connection.Dispose();
        connection = null;
    }
}
