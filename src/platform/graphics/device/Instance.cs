using System.Numerics;

namespace Platform.Graphics;

/// <summary>The vertex attributes of one instance of an instanced draw.</summary>
public struct Instance
{
    public Matrix4x4 Matrix;

    /// <summary>The entry of the "_color" array.</summary>
    public Vector4 Color;

    /// <summary>The first two numbers of the entry of the "_offset" array.</summary>
    public Vector2 Offset;

    /// <summary>The entry of the "_texIndex" array.</summary>
    public float Slice;
}
