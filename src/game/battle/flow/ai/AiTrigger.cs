/*
 * Decides whether a computer opponent's rule applies to what has just happened.
 * AiSimulationPlayMgr builds one value per command or emoji and passes each candidate rule's Event
 * list to Matches, which has Holds test the pairs one by one. Some conditions look at the command,
 * its arguments or the emoji, others at the current state of BattleEntity, so the latter can hold
 * on a happening that has nothing to do with them.
 */
using Engine;

namespace Varn;

/// <summary>
/// One happening in a battle, against which the conditions of a computer opponent's rules are tested.
/// </summary>
internal readonly record struct AiTrigger(int Cmd, List<int>? Args, int EmojiId)
{
    // The battle core's commands that conditions look for.
    private const int LastHeroCommand = 6;
    private const int MonsterDistCommand = 24;
    private const int LifeCommand = 62;

    /// <summary>"Other" is the computer's own camp, "own" the player's.</summary>
    private enum Condition
    {
        /// <summary>
        /// The numbers in the rules' Event lists are cast to these members, so a new one belongs at
        /// the end; inserting it earlier would shift the meaning of those after it.
        /// </summary>
        FirstFrame = 1,
        OtherMonsterNearEnd,
        OwnMonsterNearEnd,
        AnyMonsterNearEnd,
        OtherMonsterCount,
        OwnMonsterCount,
        AllMonsterCount,
        OtherLife,
        OwnLife,
        AfterFrame,
        OtherHeroCount,
        OwnHeroCount,
        Emoji,
    }

    private static BattleEntity World => BattleEntity.Current;

    /// <param name="pairs">Each a condition and its parameter; all must hold.</param>
    public bool Matches(IList<int> pairs)
    {
        // [10, 300, 5, 4] needs World.FrameRate above 300 and at least 4 monsters of the other
        // camp. An empty list holds, and a last number without a partner is ignored.
        for (int i = 0; i + 1 < pairs.Count; i += 2)
        {
            if (!Holds((Condition)pairs[i], pairs[i + 1]))
                return false;
        }

        return true;
    }

    /// <summary>
    /// A count of 0 still asks for one entity, unlike AllMonsterCount, which holds at 0 even on an
    /// empty field.
    /// </summary>
    private static bool HasAtLeast<T>(EntityCollection<T> collection, int camp, int count)
        where T : BaseEntity, new() =>
        collection.GetCampActiveCount(camp) >= Math.Max(count, 1);

    private bool Holds(Condition condition, int parameter)
    {
        (int own, int other) = (BattleDataMgr.Instance.OwnCamp, BattleDataMgr.Instance.OtherCamp);
        return condition switch
        {
            Condition.FirstFrame => Args is [1, ..],
            Condition.OtherMonsterNearEnd => IsMonsterNearEnd(other, parameter),
            Condition.OwnMonsterNearEnd => IsMonsterNearEnd(own, parameter),
            Condition.AnyMonsterNearEnd => IsMonsterNearEnd(other, parameter) || IsMonsterNearEnd(own, parameter),
            Condition.OtherMonsterCount => HasAtLeast(World.Monsters, other, parameter),
            Condition.OwnMonsterCount => HasAtLeast(World.Monsters, own, parameter),
            Condition.AllMonsterCount =>
                World.Monsters.GetCampActiveCount(own) + World.Monsters.GetCampActiveCount(other) >= parameter,
            Condition.OtherLife => IsLife(other, parameter),
            Condition.OwnLife => IsLife(own, parameter),
            Condition.AfterFrame => World.FrameRate > parameter,
            Condition.OtherHeroCount => Cmd <= LastHeroCommand && HasAtLeast(World.Heroes, other, parameter),
            Condition.OwnHeroCount => Cmd <= LastHeroCommand && HasAtLeast(World.Heroes, own, parameter),
            Condition.Emoji => EmojiId > 0 && (parameter == 0 || parameter == EmojiId),
            _ => false,
        };
    }

    /// <summary>
    /// The reported life must equal the parameter: with 1, a drop from 2 to 0 does not match.
    /// </summary>
    private bool IsLife(int camp, int life) =>
        Cmd == LifeCommand && Args is [_, var whose, var value, ..] && (whose, value) == (camp, life);

    /// <param name="perMilleLeft">How much of the path may be left.</param>
    private bool IsMonsterNearEnd(int camp, int perMilleLeft)
    {
        if (Cmd != MonsterDistCommand || World.Monsters.GetEntities(camp) is not { } monsters)
            return false;

        // The float cast keeps the fraction that integer division would drop. With a tenth of
        // RateFactor as parameter, a monster counts from 90% of the path on.
        float near = (1f - perMilleLeft / (float)MathEX.RateFactor) * World.GetCampMap(camp).TotalDist;
        foreach (Monster monster in monsters)
        {
            if (monster.Enable && monster.offsetDist >= near)
                return true;
        }

        return false;
    }
}
