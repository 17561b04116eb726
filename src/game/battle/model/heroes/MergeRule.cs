/*
 * Chooses the command for a drop from the kind, stars and abilities of both heroes. Decide goes
 * through its cases in order and the first that applies settles the answer, so moving a case
 * changes the outcome for heroes with several abilities. It sends nothing itself; the caller does
 * that with the result.
 */
using Platform;
using static EN_BATTLE_UI_TO_DLL;

namespace Varn;

/// <summary>What dropping one hero on another asks of the battle core.</summary>
public static class MergeRule
{
    /// <returns>Null when the drop means nothing.</returns>
    public static EN_BATTLE_UI_TO_DLL? Decide(Hero dragged, Hero? target)
    {
        if (target == null || target.CellId == dragged.CellId || target.IsFixtureState || dragged.IsFixtureState)
            return null;

        bool sameKind = target.Id == dragged.Id;
        bool sameStar = target.StarLevel == dragged.StarLevel;
        int maxStar = BattleDataMgr.Instance.GetSummonerMaxStarLv(dragged.CampType);
        bool canRise = target.StarLevel < maxStar;
        // An equal pair falls through to the rules below. Otherwise a 3-star hero copies a 5-star
        // one of another kind, but does nothing with one of its own kind.
        if (dragged.swk_douzhanshengfou && !(sameKind && sameStar))
            return sameKind ? null : ACT_TYPE_UI_COMPOSE_COPY;

        if (dragged.HasOperation(HeroOperationType.ZS_AREA_SKILL_SAC))
        {
            // Here 2 stars dropped on 4 are a sacrifice, whatever the maximum, while 4 on 2 mean
            // nothing.
            if (sameKind && target.StarLevel > dragged.StarLevel)
                return ACT_TYPE_UI_SACRIFICE;
            return sameKind && sameStar && canRise ? ACT_TYPE_UI_COMPOSE : null;
        }

        if (!sameStar)
            return null;
        return sameKind ? OnOwnKind(dragged, maxStar) : OnOtherKind(dragged, canRise);
    }

    private static EN_BATTLE_UI_TO_DLL? OnOwnKind(Hero dragged, int maxStar)
    {
        if (dragged.StarLevel < maxStar)
            return dragged.HasOperation(HeroOperationType.StarUp) ? ACT_TYPE_UI_COMPOSE_UPSTAR : ACT_TYPE_UI_COMPOSE;
        // Only a hero exactly at the maximum gets past this, and only with the ability.
        if (dragged.StarLevel > maxStar || !dragged.HasOperation(HeroOperationType.NVWA_Supperzzle))
            return null;

        Log.Warning("女娲7星");
        return ACT_TYPE_UI_COMPOSE;
    }

    /// <summary>What a hero's abilities let it do with one of another kind and the same star.</summary>
    internal static EN_BATTLE_UI_TO_DLL? OnOtherKind(Hero dragged, bool canRise)
    {
        // The first ability held decides, even when it yields null: at the maximum,
        // UniversalCompose hides a Copy ability.
        if (dragged.HasOperation(HeroOperationType.UniversalCompose))
            return canRise ? ACT_TYPE_UI_COMPOSE_UN : null;
        if (dragged.HasOperation(HeroOperationType.StarUp))
            return canRise ? ACT_TYPE_UI_COMPOSE_UPSTAR : null;
        if (dragged.HasOperation(HeroOperationType.ChangePos))
            return ACT_TYPE_UI_CHANGE;
        return dragged.HasOperation(HeroOperationType.Copy) ? ACT_TYPE_UI_COMPOSE_COPY : null;
    }
}
