using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Restores a monster's buff after a reconnection.</summary>
[LogicCmd(ACT_TYPE_RESET_MONSTER_BUFF)]
public sealed class CmdResetMonsterBuff : CmdUpdateMonsterBuff;
