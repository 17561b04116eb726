/*
 * Builds a SpriteSheet whose sprites all share one texture and one scale. Each dictionary entry
 * becomes a sprite named by its key, once its rectangle has been checked against the texture.
 */
using System.Numerics;
using Platform.Bundles;

namespace Platform.Graphics;

/// <summary>Reads a <see cref="SpriteSheet"/>.</summary>
internal sealed class SheetReader : IAssetReader
{
    public string Kind => "sheet";

    public object Read(AssetSource source)
    {
        var sheet = source.Bind<Authored>();
        Texture texture = sheet.Texture ?? throw new InvalidDataException("A sheet needs a texture.");
        // The spread builds every sprite here, so a single bad one makes the whole sheet fail to
        // load.
        return new SpriteSheet(texture, [.. sheet.Sprites.Select(entry => Build(entry.Key, entry.Value))]);

        Sprite Build(string name, AuthoredSprite sprite)
        {
            // Touching the edge is allowed: on a texture 64 wide, X 48 with width 16 passes and
            // width 17 throws.
            if (sprite.Rect is not { Width: > 0, Height: > 0, X: >= 0, Y: >= 0 }
                || sprite.Rect.XMax > texture.Width || sprite.Rect.YMax > texture.Height)
                throw new InvalidDataException($"The sprite \"{name}\" does not lie on its texture.");

            return new Sprite(texture, sprite.Rect, sprite.Pivot, sheet.PixelsPerUnit, sprite.Outline)
            {
                Name = name,
                Border = sprite.Border,
            };
        }
    }

    private sealed class Authored
    {
        public Texture? Texture { get; set; }
        public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;
        public Dictionary<string, AuthoredSprite> Sprites { get; set; } = [];
    }

    private sealed class AuthoredSprite
    {
        public Rect Rect { get; set; }
        public Vector2? Pivot { get; set; }
        public Vector4 Border { get; set; }
        public Vector2[]? Outline { get; set; }
    }
}
