using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>The wind-up of a super skill, which the client does not show.</summary>
[LogicCmd(ACT_TYPE_PRE_SUPER_SKILL)]
public sealed class CmdPreSuperSkill : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) { }
}
