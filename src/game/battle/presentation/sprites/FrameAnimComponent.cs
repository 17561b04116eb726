using Platform.Graphics;
using Platform.Scene;

namespace Engine;

/// <summary>The authored animations of a sprite template. It does nothing by itself.</summary>
public sealed class FrameAnimComponent : Behaviour
{
    public AnimStruct[] anims = [];

    /// <summary>Where a character's attacks start, for each look direction.</summary>
    public Transform[] attackPosList = [];

    /// <summary>The texture of the first frame of the first animation, on which all frames lie.</summary>
    public Texture? Sheet => anims is [{ keyframes: [{ } first, ..] }, ..] ? first.Texture : null;
}
