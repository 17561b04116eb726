using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Puts a monster back after a reconnection, without its birth effect.</summary>
[LogicCmd(ACT_TYPE_RESET_MONSTER)]
public sealed class CmdResetMonster : CmdAddMonster;
