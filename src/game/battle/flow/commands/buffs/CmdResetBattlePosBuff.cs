using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Restores a cell's buff after a reconnection.</summary>
[LogicCmd(ACT_TYPE_RESET_BATTLE_POS_BUFF)]
public sealed class CmdResetBattlePosBuff : CmdPosAddBuff;
