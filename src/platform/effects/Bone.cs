using System.Numerics;
using Platform.Graphics;

namespace Platform.Effects;

/// <summary>A bone of a <see cref="SkeletonPlayer"/> in its rest pose, relative to its parent.</summary>
public sealed class Bone
{
    public string Name { get; set; } = "";

    public Vector2 Position { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Angle { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Drawn with its pivot at the bone's origin, under the children.</summary>
    public Sprite? Sprite { get; set; }

    public Bone[] Children { get; set; } = [];
}
