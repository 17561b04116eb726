// TODO: signatures only; each class moves to its own file when it is written.
#pragma warning disable IDE0161
using Engine;

namespace NetDriver
{
    /// <summary>
    /// Both connections read as null, so a caller has to test them before use; the methods return
    /// at once and keep nothing.
    /// </summary>
    public class NetSystem
    {
        public Connection? LobbyConnection => null;
        public Connection? BattleConnection => null;
        public void SetWorld(World world) { }
        public void CreateConnection(World world) { }
        public void Connect() { }
        public void ConnectClient() { }
        public void Tick(float seconds) { }
        public void CleanUp(World world) { }
    }

    /// <summary>
    /// The calls return at once and report nothing, so a caller learns nothing from them about the
    /// link.
    /// </summary>
    public class Connection
    {
        public void Disconnect() { }
        public void ActiveClose() { }
        public void ReconnectByResume() { }
    }

    public class ConnectionInfo;
    public class SystemTCP;
    public class LobbySocketEventHandler;
    /// <summary>
    /// BattleConnection passes this class on as a Type, when TCP is forced and on each
    /// RetryConnect.
    /// </summary>
    public class BattleWebSocket;
    public class BattleSocketEventHandler;
}

namespace GameMsg
{
    public class GameLobbySocketReceiverFactory;
    public class GameLobbySocketSenderFactory;
    public class GameBattleSocketReceiverFactory;
    public class GameBattleSocketSenderFactory;
}
