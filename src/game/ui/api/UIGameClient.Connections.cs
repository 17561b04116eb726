/*
 * Gives Lua its access to the lobby connection and lets it ask whether either connection is up.
 */
using Engine;
using NetDriver;

namespace UI;

public sealed partial class UIGameClient
{
    /// <summary>
    /// Looked up afresh on each use. Commands to the lobby throw when there is no connection, while
    /// the two Check methods answer false.
    /// </summary>
    private static Connection LobbyConnection =>
        World.Instance?.NetSystem?.LobbyConnection
        ?? throw new InvalidOperationException("There is no lobby connection.");

    /// <summary>
    /// May be null, so each caller decides: SendToBattleServer throws, SendExpression skips.
    /// </summary>
    private static Connection? BattleConnection => World.Instance?.NetSystem?.BattleConnection;

    /// <param name="data">The text of a JSON object.</param>
    public void LobbyNetSend(int msgId, string data) => LobbyConnection.SendMessage(msgId, JsonText.ParseObject(data));

    public void LobbyConnectionSwitch(string host, int port) => LobbyConnection.Switch(host, port);

    public void LobbyDisconnect() => LobbyConnection.Disconnect();

    public void DisconnectServer() => LobbyConnection.DisconnectServer();

    public bool CheckLobbyConnect() => World.Instance?.NetSystem?.LobbyConnection?.IsConnected() == true;

    public bool CheckBattleConnect() => BattleConnection?.IsConnected() == true;
}
