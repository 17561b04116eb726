using NetDriver;

namespace WebGL.GameMsg;

/// <summary>
/// Receives one class of battle message. Without a handler of its own, the message is for the core alone.
/// </summary>
public abstract class BattleReceiver<TMessage>(int id, Func<NetMsgBase, TMessage> parse) : IReceiver
    where TMessage : NetMsgBase, new()
{
    protected TMessage msg = new();

    public int MsgID() => id;

    public bool Read(BaseStructRecv mRev)
    {
        byte[] frame = mRev.mInteropObject.Object ?? [];
        msg = parse(new NetMsgBase(new NetPacket(frame.Length, mRev.iMsgID, frame)));
        return true;
    }

    public virtual void Process()
    {
    }
}
