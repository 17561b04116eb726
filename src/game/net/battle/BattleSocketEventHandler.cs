using Engine;
using Platform;
using UI;
using WebGL.GameMsg;

namespace NetDriver;

/// <summary>
/// The battle's receive side. Every frame goes whole and in order to the battle core; those that the client knows are
/// also decoded, and their handlers run before the core gets the frames of the same tick.
/// </summary>
public partial class BattleSocketEventHandler : SocketEventHandler
{
    private const float LoginDelay = 0.01f;

    public override void OnConnected()
    {
        // The last socket may have left half a frame.
        _readPosition = m_nRecvBodyLen = 0;
        GameInstance.Instance.TimerManager.SetTimer(LoginDelay, LogIn);
    }

    public override void OnConnectFail(SocketErrorType type)
    {
        Clear();
        if (Context is { } connection && connection.CanReconnect())
            connection.Reconnect();
    }

    public override void OnDisconnect(SocketErrorType type)
    {
        Clear();
        if (Context is not { } connection)
            return;

        SDKManager.Instance.disconnectError = type;
        if (CurrentWorld.Type == WorldType.Battle && BattleDataMgr.Instance.battleState == MsgBattleState.End)
            connection.HeartBeat?.Stop(release: false);
        else
            connection.Reconnect();
    }

    public override void OnUpdate(float seconds)
    {
        base.OnUpdate(seconds);
        DealBuffer();
    }

    public override void Clear()
    {
        // First, so that a producer that waits for room gives up before there is some.
        base.Clear();
        mSafeByteBuffer.Clear();
        _oversizedFrame = null;
    }

    protected override void ProcessMsg(IReceiver receiver)
    {
        try
        {
            receiver.Process();
        }
        catch (Exception e)
        {
            Log.Warning($"The handler of battle message {receiver.MsgID()} failed: {e}");
        }

        Recycle(receiver);
    }

    private void LogIn()
    {
        if (Context is not { } connection || World.Instance?.Context is not { } world)
            return;

        if (world.worldType == WorldType.Battle_Direct)
        {
            bool batch = UIGameClient.Instance.GetIsBattleSimulation();
            MsgSimClientApplyIns request = DirectBattleRequest.From(world.directBattleSettings, batch);
            connection.SendMessage(BattleMsg._MSG_SIM_CLIENT_APPLY_INS, request);
        }
        else if (connection.ConnectionInfo is { } info)
        {
            connection.SendMessage(BattleMsg._MSG_USER_TOKEN, MsgUserToken.Request(info.token, info.wicketId));
        }
    }
}
