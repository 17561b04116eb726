using Sample.Core.Tables;

namespace Sample.Core.Rules;

/// <summary>A monster on a camp's path.</summary>
internal sealed class Monster(int id, Camp camp, MonsterRow row, SkillRow[] skills, int hp) : Actor(id, camp, skills)
{
    public MonsterRow Row { get; } = row;

    public int FullHp { get; } = hp;

    public int Hp { get; set; } = hp;

    public int Distance { get; set; }

    /// <summary>The energy that killing it gives.</summary>
    public int Reward { get; init; }

    /// <summary>The camp that sent it, if one did.</summary>
    public Camp? Sender { get; init; }

    /// <summary>The damage of the shots flying at it. Heroes waste none on a monster that these will kill.</summary>
    public long Incoming { get; set; }
}
