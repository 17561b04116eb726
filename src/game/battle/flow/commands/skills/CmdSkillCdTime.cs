using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>A skill's cooldown, which the client works out itself.</summary>
[LogicCmd(ACT_TYPE_SKILL_CD_TIME)]
public sealed class CmdSkillCdTime : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) => Require(args, length: 7);
}
