using System.Numerics;
using Engine;

namespace Varn;

/// <summary>A point of a terrain file, in thousandths of a world unit.</summary>
public struct MVector2(int x, int y)
{
    public int x = x;
    public int y = y;

    public MVector2(Vector3 pos) : this(Convert(pos.X), Convert(pos.Y))
    {
    }

    private static int Convert(float world) => (int)MathF.Round(MathF.Round(world, 2) * FVector2.SCALE_NUM);
}
