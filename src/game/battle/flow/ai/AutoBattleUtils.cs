using Engine;
using UI;
using static EN_BATTLE_UI_TO_DLL;

namespace Varn;

/// <summary>
/// Single moves with which the interface can play the own side. Each answers whether it has sent an action.
/// </summary>
public static class AutoBattleUtils
{
    /// <summary>With this many heroes the camp counts as full.</summary>
    public static int MAX_HERO_CNT { get; set; } = 15;

    public static bool OpenBattlePercentDamage { get; set; }

    public static bool IsOpenAutoBattle { get; set; }

    private static int OwnCamp => BattleDataMgr.Instance.OwnCamp;

    private static Summoner? Own => BattleEntity.Current.Summoners.FindByCamp(OwnCamp);

    /// <summary>On a full camp, merges the first pair that can be.</summary>
    public static bool AutoMergeHero()
    {
        List<Hero> heroes = BattleEntity.Current.Heroes.Active(OwnCamp);
        if (heroes.Count < MAX_HERO_CNT)
            return false;

        for (int i = 0; i < heroes.Count; i++)
        {
            foreach (Hero other in heroes.Skip(i + 1))
            {
                if (CheckDragResult(heroes[i], other) is not 0 and var action)
                {
                    SendBattleOptMsg(action, heroes[i].CellId, other.CellId);
                    return true;
                }
            }
        }

        return false;
    }

    public static bool BuyHero()
    {
        if (Own is not { } own || own.Energy < StaticConfigUtil.GetCostEnergy(own.BuyHeroCount + 1) ||
            BattleEntity.Current.Heroes.GetCampActiveCount(OwnCamp) >= MAX_HERO_CNT)
            return false;

        UIGameClient.Instance.BuyBattleHero();
        return true;
    }

    /// <summary>Launches the first talent that is ready and affordable.</summary>
    public static bool AutoSpellTalentSkill()
    {
        if (Own is not { SkillComp: { IsInPublicCd: false } talents } own)
            return false;

        for (int slot = 0; slot < talents.TalentsCost.Length; slot++)
        {
            if (own.Energy >= talents.TalentsCost[slot] && talents.IsCanReleaseTalentSkill(slot))
            {
                UIGameClient.Instance.LaunchTalentSkill(slot);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The action for dropping one hero on another, or 0. Unlike the player's drag it goes by the target's abilities.
    /// </summary>
    public static int CheckDragResult(Hero? heroA, Hero heroB)
    {
        if (heroA == null || heroA.CellId == heroB.CellId || heroA.StarLevel != heroB.StarLevel)
            return 0;
        if (heroA.IsFixtureState || heroB.IsFixtureState)
            return 0;

        bool canRise = heroA.StarLevel < StaticConfigUtil.GetGlobalNum(GlobalKey.MaxStarLevel);
        if (heroA.Id == heroB.Id)
            return canRise ? (int)ACT_TYPE_UI_COMPOSE : 0;
        return (int?)MergeRule.OnOtherKind(heroB, canRise) ?? 0;
    }

    public static void SendBattleOptMsg(int action, int cellA, int cellB)
    {
        if ((EN_BATTLE_UI_TO_DLL)action is >= ACT_TYPE_UI_COMPOSE and <= ACT_TYPE_UI_CHANGE)
            MainLogic.SendCmdToDll((EN_BATTLE_UI_TO_DLL)action, OwnCamp, cellA, cellB);
    }
}
