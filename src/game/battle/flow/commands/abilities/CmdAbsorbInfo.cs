/*
 * Handles both absorb commands for a camp shown in full. FindAbsorber stores the record's values
 * in the fields and looks the hero up, by instance id for ACT_TYPE_ABSORB_INFO and by cell
 * otherwise. Only the former plays the absorption; both then move the layer display to that hero,
 * and nothing is shown if it is not found.
 */
using System.Numerics;
using Config;
using Engine;
using Platform;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Shows a hero absorbing others, and the layers that it holds. Only one hero of a kind holds any.</summary>
[LogicCmd(ACT_TYPE_ABSORB_INFO), LogicCmd(ACT_TYPE_UPDATE_ABSORB_DATA)]
public sealed class CmdAbsorbInfo : BaseCmdProcesser
{
    private int absorbInstId;
    private int absorbCellId;
    private int absorbLayerNum;

    protected override void OnProcess(List<int> args)
    {
        if (!IsNormalView || FindAbsorber(args) is not { } hero)
            return;

        if (Command == ACT_TYPE_ABSORB_INFO)
            PlayAbsorption(hero, args);

        // The absorber is told from its kind by cell, so it keeps its display while the others
        // lose theirs.
        foreach (Hero other in HeroesOfKind(Camp, hero.Id))
        {
            if (other.CellId != hero.CellId)
                HideLayers(other);
        }

        // The count is set even when it reaches no threshold; only the skin effect needs a stage.
        hero.SetContinueHitTime(absorbLayerNum);
        if (StageReached(GlobalKey.AbsorbLayerThresholds, absorbLayerNum) is { } stage)
            ShowStage(hero, stage);
    }

    private static void ShowStage(Hero hero, int stage)
    {
        // The log adds the configuration row, then the rethrow lets LogicCmdHandler.ProcessCmd log
        // the record and go on with the next.
        try
        {
            hero.HeroChangeSkinFollowEffect(true, stage);
        }
        catch
        {
            ConfigHeroUnit? row = hero.Config;
            Log.Error($"CmdAbsorbInfo：英雄name:{row?.Name} skinIndex索引不对:{stage}  " +
                      $"TransformFollowEffert:{row?.TransformFollowEffert}");
            throw;
        }
    }

    /// <summary>Keeps what the record says of the absorbing hero, whether or not it is on the field.</summary>
    private Hero? FindAbsorber(List<int> args)
    {
        if (Command == ACT_TYPE_ABSORB_INFO)
            absorbInstId = args[Arg.InstanceId];
        else
            absorbCellId = args[Arg.Layers.Cell];
        absorbLayerNum = args[Arg.Layers.Count];

        return Command == ACT_TYPE_ABSORB_INFO ? FindHero(absorbInstId) : FindHeroOnCell(absorbCellId);
    }

    private void PlayAbsorption(Hero hero, List<int> args)
    {
        SkillHelper.PlayEffect(StaticConfigUtil.GetGlobal(GlobalKey.AbsorbEffect), hero.ViewPos);
        foreach (int sound in GlobalList(GlobalKey.AbsorbSounds))
            SoundManager.Instance.PlayEffectWithoutLoop(sound);

        if (FindSkill(StaticConfigUtil.GetGlobalNum(GlobalKey.AbsorbSkill)) is not { } skill)
            return;

        // Ids run to the end of the record, and those with no active hero are skipped.
        foreach (Hero absorbed in args.Skip(Arg.Layers.FirstAbsorbed).Select(FindHero).OfType<Hero>())
        {
            float distance = Vector3.Distance(absorbed.ViewPos, hero.ViewPos);
            // Milliseconds of flight: distance 6 at speed 4 gives 1500. Zero speed gives 0 instead
            // of a division by zero.
            int lifeTime = skill.BallisticSpeed == 0 ? 0 : (int)MathF.Round(distance / skill.BallisticSpeed * Milliseconds.PerSecond);
            CreateTrajectory(skill, null, new FVector2(hero.GetMiddleViewPos()), lifeTime, absorbed.Pos);
        }
    }
}
