using Platform.Graphics;

namespace Engine;

/// <summary>A glyph, whose key is one character or a whole word.</summary>
public record struct HUDTextInfo(string? key, Sprite? sprite) : IHUDInfo
{
    public readonly string? GetKey() => key;

    public readonly Texture? GetTexture() => sprite?.Texture;
}
