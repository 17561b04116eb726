using System.Numerics;
using Engine;

namespace Varn;

// TODO
public class Monster : BaseEntity
{
    public float Scale { get; set; }

    public float height { get; set; }

    public Vector3 ViewPos { get; set; }
}
