using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shields a melee camp until a logic frame.</summary>
[LogicCmd(ACT_TYPE_SHIELD)]
public sealed class CmdAddShield : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        Battle.MeleeCells?.SetShieldFlag(Camp, true, endFrame: args[Arg.Value]);
        if (IsOwnCamp)
            Data.shield++;
    }
}
