/*
 * Carries one operation as a code, a frame number, a user and three numbers. Create writes them in
 * the order of the fields as a body of 1 + 5 × 4 = 21 bytes, and MsgBattleOptSend ties the class
 * to its message id.
 */
namespace WebGL.GameMsg;

/// <summary>A player's operation, which takes effect when the server sends it back.</summary>
public class MsgBattleOpt : NetMsgBase
{
    /// <summary>
    /// Create sends the member's number, for example 5 for actionCopy. A name inserted before it
    /// would make that 6 and change the meaning of every later code for the receiver.
    /// </summary>
    public enum ActionType
    {
        actionNone,
        actionBuyCard,
        actionComposeCard,
        actionComposeCard_un,
        actionComposeCard_upStar,
        actionCopy,
        actionChangeCardPos,
        actionPreCastSupperSkill,
        actionCastSupperSkill,
        actionSelectTargetType,
        actionUpCardByEnergy,
        actionShield,
        actionStrength,
        actionCallBoss,
        actionAccelerate,
        actionSacrifice,
    }

    public ActionType Action;
    public uint FrameNum;
    public uint IdUser;
    public uint Data1;
    public uint Data2;
    public uint Data3;

    public override void Create()
    {
        WriteByte((int)Action);
        WriteUInt(FrameNum);
        WriteUInt(IdUser);
        WriteUInt(Data1);
        WriteUInt(Data2);
        WriteUInt(Data3);
    }

    public void Clear()
    {
        Action = ActionType.actionNone;
        FrameNum = IdUser = Data1 = Data2 = Data3 = 0;
    }
}

public sealed class MsgBattleOptSend() : BattleSender<MsgBattleOptSend, MsgBattleOpt>(BattleMsg._MSG_BATTLE_OPT);
