using System.Text.Json.Nodes;
using Engine;
using NetDriver;

namespace UI;

public sealed partial class UIGameClient
{
    private static Connection LobbyConnection =>
        World.Instance?.NetSystem?.LobbyConnection ?? throw new InvalidOperationException("There is no lobby connection.");

    private static Connection? BattleConnection => World.Instance?.NetSystem?.BattleConnection;

    /// <param name="data">The text of a JSON object.</param>
    public void LobbyNetSend(int msgId, string data)
    {
        JsonObject message = JsonNode.Parse(data) as JsonObject
            ?? throw new ArgumentException("A lobby message must be a JSON object.", nameof(data));
        LobbyConnection.SendMessage(msgId, message);
    }

    public void LobbyConnectionSwitch(string host, int port) => LobbyConnection.Switch(host, port);

    public void LobbyDisconnect() => LobbyConnection.Disconnect();

    public void DisconnectServer() => LobbyConnection.DisconnectServer();

    public bool CheckLobbyConnect() => World.Instance?.NetSystem?.LobbyConnection?.IsConnected() == true;

    public bool CheckBattleConnect() => BattleConnection?.IsConnected() == true;
}
