using System.Numerics;

namespace Platform.Graphics;

/// <summary>One mesh drawn once, or once for each instance. The device keeps nothing of it after the call.</summary>
public readonly ref struct DrawCall
{
    public required Mesh Mesh { get; init; }
    public required ShaderProgram Program { get; init; }
    public required BlendMode Blend { get; init; }

    /// <summary>From the mesh's space (for an instanced program, from the world) to clip space.</summary>
    public required Matrix4x4 Transform { get; init; }

    public Texture? Texture { get; init; }
    public TextureArray? Sheets { get; init; }
    public DataTexture? Data { get; init; }
    public required Color Tint { get; init; }
    public Vector4 Parameters { get; init; }

    /// <summary>Empty for a plain draw.</summary>
    public ReadOnlySpan<Instance> Instances { get; init; }

    /// <summary>The pixels that may be touched, counted from the target's top left; null for all.</summary>
    public Rect? Clip { get; init; }
}
