using Engine;
using GameMsg;
using NetDriver;

/// <summary>
/// What a world is loaded with. Callers clone <see cref="DefaultContext"/> and overwrite what they need.
/// </summary>
public sealed class WorldContext
{
    public WorldType worldType;
    public NetMode netMode;
    public FURL fURL;
    public WorldSettings settings;
    public DirectBattleSettings directBattleSettings;

    /// <summary>The login data of the battle connection.</summary>
    public ConnectionInfo? conInfo;

    public static WorldContext DefaultContext { get; } = new()
    {
        fURL = new FURL { host = "127.0.0.1", port = 8090, gameType = typeof(GameMode), battleType = -1 },
        settings = new WorldSettings
        {
            lobbySocketType = typeof(SystemTCP),
            lobbySocketReceiverType = typeof(GameLobbySocketReceiverFactory),
            lobbySocketSenderType = typeof(GameLobbySocketSenderFactory),
            lobbyEventHandlerType = typeof(LobbySocketEventHandler),
            battleSocketType = typeof(BattleWebSocket),
            battleSocketReceiverType = typeof(GameBattleSocketReceiverFactory),
            battleSocketSenderType = typeof(GameBattleSocketSenderFactory),
            battleEventHandlerType = typeof(BattleSocketEventHandler),
        },
    };

    /// <summary>
    /// A lobby context with this one's net mode, URL and classes; what belongs to one battle is left out.
    /// </summary>
    public WorldContext Clone() => new() { netMode = netMode, fURL = fURL, settings = settings };
}
