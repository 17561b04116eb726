using Engine;
using NetDriver;
using WebGL.GameMsg;
using static ActionArgument;
using static EN_BATTLE_UI_TO_DLL;
using Operation = WebGL.GameMsg.MsgBattleOpt.ActionType;

namespace Varn;

/// <summary>
/// Stands in for the battle server inside this process. What it sends is framed like a real server's and enters through
/// the connection's receive side, so the battle core and the message handlers cannot tell the difference.
/// </summary>
public class SimulateServer
{
    public const uint PLAYER_ID = 100;
    public const uint AI_ID = 101;

    /// <summary>The player's camp; the computer has the other.</summary>
    public const int PlayerCamp = 0;

    public const int AiCamp = 1;

    /// <summary>As an operation's third value: the battle core chooses the resulting hero.</summary>
    public const uint RandomResult = 99;

    /// <summary>Frame messages per second of game time.</summary>
    public const int TickFPS = BattleEntity.TickFPS;

    private readonly SocketEventHandler eventHandler;
    private readonly SocketSenderFactory senderFactory;
    private readonly BaseStructSend sendCache = new();
    private readonly MsgSycFrameNum syncFrameMsg = new();
    private readonly MsgBattleOpt optMsg = new();
    private readonly float tickIntervalTime = LogicFrameTimer.IntervalMilliseconds;
    private List<MsgHero.HEROINFO> infos = [];
    private bool suspend;
    private float tickElapseTime;
    private int frameNum;
    private string psUser = "";

    public SimulateServer(
        SocketEventHandler eventHandler, SocketReceiverFactory receiverFactory, SocketSenderFactory senderFactory)
    {
        (this.eventHandler, this.senderFactory) = (eventHandler, senderFactory);
        Instance = this;
    }

    public static SimulateServer? Instance { get; private set; }

    /// <summary>Takes a message from the client. Only its token and the end of its loading get an answer.</summary>
    public void OnRecvMsg(int id, object message)
    {
        if (id == BattleMsg._MSG_USER_TOKEN && message is MsgUserToken token)
        {
            SendMsg(id, new MsgUserToken { Action = MsgUserToken.ACTIONTYPE.ACTION_OK });
            psUser = token.PsUser;
            SendMsgHero();
            SendMsg(
                BattleMsg._MSG_LOGINBS_RATE, new MsgLoginBSRate { Action = MsgLoginBSRate.ACTIONTYPE.ACTION_ALL_USER });
        }
        else if (id == BattleMsg._MSG_LOGINBS_RATE && message is MsgLoginBSRate loaded)
        {
            loaded.Action = MsgLoginBSRate.ACTIONTYPE.ACTION_INS_START_BAT;
            SendMsg(id, loaded);
        }
    }

    /// <summary>The frame clock. It runs from the server's creation on, also while the scene loads.</summary>
    public void Update(float seconds)
    {
        if (suspend)
            return;

        for (int due = LogicFrameTimer.Advance(ref tickElapseTime, tickIntervalTime, seconds); due > 0; due--)
            SendSyncFrameNumMsg();
    }

    /// <summary>Stops or resumes the frame clock; messages and operations still go through.</summary>
    public void SetSuspend(bool value) => suspend = value;

    /// <summary>Turns the player's action into an operation. Those that no local battle offers are ignored.</summary>
    public void OnRecvDllMsg(EN_BATTLE_UI_TO_DLL action, int[] arguments)
    {
        uint Argument(int index) => (uint)arguments[index];
        switch (action)
        {
            case ACT_TYPE_UI_BUY:
                ResponseBuyHero();
                break;
            case ACT_TYPE_UI_COMPOSE:
                uint result = arguments.Length > Third ? Argument(Third) : RandomResult;
                SendBattleOptMsg(PLAYER_ID, (Operation)action, Argument(First), Argument(Second), result);
                EventDispatcher.Global.DispatchEvent(EventDefine.STR_BATTLE_GUIDE_FLAG_ID, GuideFlag.Composed);
                break;
            case >= ACT_TYPE_UI_COMPOSE_UN and <= ACT_TYPE_UI_CHANGE:
                SendBattleOptMsg(PLAYER_ID, (Operation)action, Argument(First), Argument(Second), RandomResult);
                break;
            case ACT_TYPE_UI_TALENT_SKILL or ACT_TYPE_UI_STRENGTH:
                SendBattleOptMsg(PLAYER_ID, (Operation)action, Argument(First), 0, RandomResult);
                break;
        }
    }

    public void ResponseBuyHero() => SendBattleOptMsg(PLAYER_ID, Operation.actionBuyCard, 0, 0, 0);

    /// <summary>Sends an operation stamped with the last frame announced.</summary>
    public void SendBattleOptMsg(uint idUser, Operation action, uint data1, uint data2, uint data3)
    {
        optMsg.Clear();
        (optMsg.FrameNum, optMsg.IdUser, optMsg.Action) = ((uint)frameNum, idUser, action);
        (optMsg.Data1, optMsg.Data2, optMsg.Data3) = (data1, data2, data3);
        SendMsg(BattleMsg._MSG_BATTLE_OPT, optMsg);
    }

    /// <summary>Sends the line-ups that the game mode holds now.</summary>
    public void SendMsgHero()
    {
        if (World.Instance?.CurrGame is not ILocalFillHero scene)
            return;

        infos =
        [
            new() { Camp = PlayerCamp, Iduser = PLAYER_ID, IduserPs = psUser },
            new() { Camp = AiCamp, Iduser = AI_ID, IduserPs = $"{psUser}_ai" },
        ];
        infos.ForEach(scene.ParseHeroInfo);
        uint seed = (scene as ILocalGenRndSeed)?.GenRndSeed() ?? 0;
        SendMsg(BattleMsg._MSG_HERO, new MsgHero { Infolist = [.. infos], RndSeed = seed });
    }

    public MsgHero.HEROINFO? GetInfo(uint idUser) => infos.Find(info => info.Iduser == idUser);

    public uint GetHeroTypeId(uint idUser, int index) => GetInfo(idUser)?.heroInfos[index].HeroTypeId ?? 0;

    public void Dispose()
    {
        if (Instance == this)
            Instance = null;
    }

    private void SendSyncFrameNumMsg()
    {
        syncFrameMsg.Clear();
        syncFrameMsg.FrameNum = (uint)++frameNum;
        SendMsg(BattleMsg._MSG_SYC_FRAME_NUM, syncFrameMsg);
    }

    private unsafe void SendMsg(int id, object message)
    {
        if (senderFactory.CreateSender(id) is not { } sender || !sender.Build(message))
            return;

        sendCache.Reset(sender.MsgID());
        if (!sender.Send(sendCache))
            return;

        sendCache.package();
        fixed (byte* frame = sendCache.buffer)
            eventHandler.OnRead((nint)frame, sendCache.buffer.Length, id);
    }
}
