/*
 * Read keeps both forms of a message, raw text and parsed object, and Process forwards one to the
 * game client. Each Read overwrites both, so nothing lingers from an earlier message.
 */
using System.Text.Json.Nodes;
using NetDriver;
using UI;

namespace GameMsg;

/// <summary>Hands a lobby message to Lua as JSON text.</summary>
public sealed class MsgLuaReceriver(int nMsgID) : IReceiver
{
    private JsonObject? data;
    private string? rawData;

    public int MsgID() => nMsgID;

    public bool Read(BaseStructRecv mRev)
    {
        rawData = mRev.mRawObj;
        data = mRev.mObj as JsonObject;
        return true;
    }

    public void Process()
    {
        // Raw text wins, which spares serialising the object. Id 0 or a message with neither form
        // is dropped.
        if (nMsgID != 0 && (rawData is not null || data is not null))
            UIGameClient.Instance.OnLobbyNetMsg(nMsgID, rawData ?? JsonText.Of(data));
    }
}
