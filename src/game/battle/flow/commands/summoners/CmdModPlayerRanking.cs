/*
 * Writes a camp's final place, killer, reward and kill count to its summoner, then clears its
 * map's warp effect and disables its active heroes. A camp without a summoner is left as it is.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Knocks a camp out of a melee.</summary>
[LogicCmd(ACT_TYPE_MOD_PLAYER_RANKING), LogicCmd(ACT_TYPE_RESET_MOD_PLAYER_RANKING)]
public sealed class CmdModPlayerRanking : BaseCmdProcesser
{
    private const int DefaultReward = 1500;

    protected override void OnProcess(List<int> args)
    {
        if (CampSummoner is not { } summoner)
            return;

        // A reward of 0 counts as not given and becomes 1500.
        int reward = args[Arg.Ranking.Reward] != 0 ? args[Arg.Ranking.Reward] : DefaultReward;
        summoner.SetRanking(args[Arg.Ranking.Place], args[Arg.Ranking.KillerCamp], reward, args[Arg.Ranking.KillCount]);
        Battle.GetCampMap(Camp).ClearUIWarpEffect();
        List<Hero> heroes = Battle.Heroes.Active(Camp);
        // Running from the end keeps the remaining indexes valid should disabling a hero take it
        // off this list.
        for (int i = heroes.Count - 1; i >= 0; i--)
            heroes[i].Enable = false;
        Data.GGZCallWaterState(Camp);
    }
}
