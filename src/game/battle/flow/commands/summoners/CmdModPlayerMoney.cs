using Engine;
using UI;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Sets a camp's energy, and shows where a gain has come from.</summary>
[LogicCmd(ACT_TYPE_MOD_PLAYER_MONEY)]
public sealed class CmdModPlayerMoney : BaseCmdProcesser
{
    /// <summary>The kind of gain that the interface shows by itself.</summary>
    private const int ShownGain = 2;

    protected override void OnProcess(List<int> args)
    {
        int energy = args[Arg.Money.Energy];
        if (IsOwnCamp)
            UIGameClient.Instance.SetBattleSpValue(energy, false);
        if (BattleEntity.Instance == null || (Data.BattleType == BattleType.BOSS && !IsOwnCamp))
            return;
        if (CampSummoner is not { } summoner)
            return;

        if (args.Count > Arg.Money.Cell && args[Arg.Money.Cell] >= 0)
            summoner.PlayEnergyHUD(args[Arg.Money.Gain], args[Arg.Money.Cell]);
        if (args.Count > Arg.Money.GainKind && IsOwnCamp)
            energy -= ShowGain(summoner, args);
        summoner.SetEnergy(energy);
    }

    private static bool HasEffect(List<int> args, SkillEffectType type) =>
        args.Count > Arg.Money.SkillId && SkillHelper.GetSkillEffect(args[Arg.Money.SkillId], type) != null;

    /// <returns>The energy held back: a rune's starting gift is added by the interface's own show.</returns>
    private static int ShowGain(Summoner summoner, List<int> args)
    {
        int gain = args[Arg.Money.Gain];
        bool recurring = HasEffect(args, SkillEffectType.SP_LoopAdd);
        if (!recurring && HasEffect(args, SkillEffectType.SP_StartAdd) && Battle.IsPlayRender)
        {
            summoner.RunesInitMoney = gain;
            return gain;
        }

        if (recurring || args[Arg.Money.GainKind] == ShownGain)
            UIHelper.CallLuaFunc(UIHelper.CmdAddSpEffect, gain, ShownGain);
        return 0;
    }
}
