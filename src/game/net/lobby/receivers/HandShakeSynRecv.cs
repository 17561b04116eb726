using NetDriver;

namespace GameMsg;

/// <summary>Reads a client's greeting, which a client has no use for.</summary>
public sealed class HandShakeSynRecv : IReceiver
{
    private readonly HandShakeSyn msg = new();

    public int MsgID() => LobbyMsg.HandShakeSyn;

    public bool Read(BaseStructRecv mRev)
    {
        msg.Clear();
        HandShakeSyn.Deserialize(mRev.mObj.Members(), msg);
        return true;
    }

    public void Process()
    {
    }
}
