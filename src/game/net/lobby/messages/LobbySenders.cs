/*
 * Turns outgoing messages into the object that a send buffer carries. Build takes the data and
 * says whether it suits the sender, then Send puts the JSON into sendBuffer.obj. Senders that hold
 * data between the two calls must not be shared by overlapping sends.
 */
using System.Text.Json.Nodes;
using NetDriver;

namespace GameMsg;

/// <summary>Sends the client's greeting.</summary>
public sealed class HandShakeSynSend : ISender
{
    private HandShakeSyn? msg;

    public int MsgID() => LobbyMsg.HandShakeSyn;

    public bool Build(object? data)
    {
        msg = data as HandShakeSyn;
        return msg is not null;
    }

    public bool Send(BaseStructSend sendBuffer)
    {
        // Serialised only now, so changes made to the message after Build are still sent, and a
        // missing required property throws here.
        sendBuffer.obj = msg is null ? null : HandShakeSyn.Serialize(msg);
        return true;
    }
}

/// <summary>Sends a message without members. It keeps no state, so threads can share it.</summary>
public abstract class EmptyMessageSender<TMessage>(int id) : ISender
{
    public int MsgID() => id;

    public bool Build(object? data) => data is TMessage;

    public bool Send(BaseStructSend sendBuffer)
    {
        sendBuffer.obj = new JsonObject();
        return true;
    }
}

public sealed class HandShakeAckSend() : EmptyMessageSender<HandShakeAck>(LobbyMsg.HandShakeAck);

public sealed class HeartBeatSend() : EmptyMessageSender<HeartBeat>(LobbyMsg.HeartBeat)
{
    /// <summary>
    /// One shared instance suffices, as nothing changes between heartbeats.
    /// </summary>
    public static HeartBeatSend Instance { get; } = new();
}

/// <summary>Sends a JSON object that Lua made.</summary>
public sealed class MsgLuaSender(int nMsgID) : ISender
{
    private JsonObject? json;

    public int MsgID() => nMsgID;

    /// <summary>
    /// Accepts anything: data that is not a JsonObject leaves null, which Send passes on as the
    /// body.
    /// </summary>
    public bool Build(object? data)
    {
        json = data as JsonObject;
        return true;
    }

    public bool Send(BaseStructSend sendBuffer)
    {
        sendBuffer.obj = json;
        return true;
    }
}
