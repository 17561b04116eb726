using Config;
using Engine;

namespace Varn;

/// <summary>
/// Runs a monster's skills on the client: its row's first as the normal one, its second as the addition.
/// </summary>
public class MonsterSKillComponent : ActorSKillComponent<Monster>
{
    public override ConfigSkillUnit? GetSkillConfig(SkillAtkType atkType, int starLevel) =>
        (atkType, Owner.Config.Skill) switch
        {
            (SkillAtkType.Normal, [var id, ..]) => ConfigDataGroup<ConfigSkillUnit>.Instance.Get(id),
            (SkillAtkType.Addition, [_, var id, ..]) => ConfigDataGroup<ConfigSkillUnit>.Instance.Get(id),
            _ => null,
        };
}
