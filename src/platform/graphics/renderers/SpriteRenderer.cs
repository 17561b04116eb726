using System.Numerics;

namespace Platform.Graphics;

/// <summary>Shows one sprite with its pivot at the object's origin.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public BlendMode Blend { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Stretches the sprite to this many world units, sparing its border; null for its own size.</summary>
    public Vector2? Size { get; set; }

    protected override void Draw(Painter painter)
    {
        if (Sprite is null || Color.A <= 0)
            return;

        painter.Blend = Blend;
        if (FlipX)
            painter.Transform = Matrix4x4.CreateScale(-1, 1, 1) * painter.Transform;
        if (Size is not { } size)
        {
            painter.Sprite(Sprite, Color);
            return;
        }

        Vector2 pixels = size * Sprite.PixelsPerUnit;
        Vector2 corner = -Sprite.Pivot / Sprite.Rect.Size * pixels;
        painter.Transform = Matrix4x4.CreateScale(new Vector3(1, -1, 1) / Sprite.PixelsPerUnit) * painter.Transform;
        painter.Sliced(Sprite, Rect.FromCorners(corner, corner + pixels), Color);
    }
}
