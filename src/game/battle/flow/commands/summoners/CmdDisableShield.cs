using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Ends every shield of a melee.</summary>
[LogicCmd(ACT_TYPE_SHIELD_DISABLE)]
public sealed class CmdDisableShield : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) => Battle.MeleeCells?.SetShieldDisable();
}
