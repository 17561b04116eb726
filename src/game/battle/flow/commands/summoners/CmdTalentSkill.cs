using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Counts the launch of a talent, which raises its price and starts the cooldowns.</summary>
[LogicCmd(ACT_TYPE_TALENT_SKILL)]
public sealed class CmdTalentSkill : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (CampSummoner is not { } summoner)
            return;

        int talentId = args[Arg.Value];
        if (summoner.FindInitiativeTalentIdIndex(talentId) is >= 0 and var slot)
        {
            summoner.InitiativeTalentStar[slot]++;
            summoner.SkillComp.RefreshTalent(slot);
        }

        summoner.SkillComp.OnLaunchTalentSkill(talentId);
    }
}
