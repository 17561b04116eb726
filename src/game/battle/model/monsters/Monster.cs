using Config;

namespace Varn;

// TODO
public class Monster : Actor
{
    public ConfigMonsterUnit Config { get; } = new();

    public int offsetDist { get; set; }

    public void DamageHp(int value, int type) { }

    public override int GetAddLevel() => 0;

    protected override void InitSkillsType() { }
}
