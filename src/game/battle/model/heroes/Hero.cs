using System.Numerics;
using Engine;

namespace Varn;

// TODO
public class Hero : BaseEntity
{
    public int CellId { get; set; }

    public int StarLevel { get; set; }

    public HeroDragComponent? DragComp { get; set; }

    public bool IsInRect(Vector3 point) => false;
}
