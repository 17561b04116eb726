using NetDriver;

namespace WebGL.GameMsg;

/// <summary>Sends one class of battle message.</summary>
public abstract class BattleSender<TSelf, TMessage>(int id) : ISender
    where TSelf : new()
    where TMessage : NetMsgBase
{
    private static readonly TSelf _instance = new();

    private TMessage? msg;

    public static TSelf Instance => _instance;

    public int MsgID() => id;

    public bool Build(object? data)
    {
        if (data is not TMessage message)
            return false;

        msg = message;
        msg.Init(id);
        msg.Create();
        return true;
    }

    /// <summary>The size counts the head, so four zero bytes follow the body. The server expects them.</summary>
    public bool Send(BaseStructSend sendBuffer) =>
        msg is not null && sendBuffer.WriteFixedData(msg.GetMsgBuf(), msg.GetSize());
}
