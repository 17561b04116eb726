using Platform.Graphics;

namespace Engine;

/// <summary>A bar skin: its background and its fill.</summary>
public record struct HUDProgressInfo(string? key, Sprite? background, Sprite? progress) : IHUDInfo
{
    public readonly string? GetKey() => key;

    public readonly Texture? GetTexture() => background?.Texture;
}
