using System.Numerics;
using Engine;

namespace Varn;

// TODO
public class Hero : Actor
{
    public Config.ConfigHeroUnit? Config { get; set; }

    public int weaponId { get; set; }

    public int CellId { get; set; }

    public int StarLevel { get; set; }

    public HeroDragComponent? DragComp { get; set; }

    public bool IsInRect(Vector3 point) => false;

    public override int GetAddLevel() => 0;

    protected override void InitSkillsType() { }
}
