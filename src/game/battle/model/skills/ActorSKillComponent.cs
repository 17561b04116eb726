using Config;
using Engine;

namespace Varn;

// TODO
public abstract class ActorSKillComponent<T> : EntityComponent<T> where T : Actor
{
    public abstract ConfigSkillUnit? GetSkillConfig(SkillAtkType atkType, int starLevel);
}
