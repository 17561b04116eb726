using Platform.Graphics;

namespace Engine;

/// <summary>An icon skin: its animation frames, all of one size.</summary>
public record struct HUDImageInfo(string? key, Sprite[]? sprites) : IHUDInfo
{
    public readonly string? GetKey() => key;

    public readonly Texture? GetTexture() => sprites?.FirstOrDefault()?.Texture;
}
