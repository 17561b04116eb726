using System.Numerics;
using Engine;
using Platform;

namespace Varn;

// TODO
public abstract class Actor : BaseEntity
{
    public Color32 MainColor { get; set; }

    public float Scale { get; set; } = 1;

    public Vector3 ViewPos { get; set; }
}
