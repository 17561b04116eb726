using Platform.Graphics;

namespace Engine;

/// <summary>One named entry of a HUD atlas.</summary>
public interface IHUDInfo
{
    string? GetKey();

    /// <summary>The atlas that the entry's first sprite lies on.</summary>
    Texture? GetTexture();
}
