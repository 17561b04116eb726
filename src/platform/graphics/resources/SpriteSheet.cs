/*
 * Indexes the sprites by name once, on construction, so two sprites sharing a name make that
 * throw, while looking up an unknown name gives null.
 */
using Platform.Bundles;

namespace Platform.Graphics;

/// <summary>The named sprites of one texture.</summary>
public sealed class SpriteSheet(Texture texture, IReadOnlyList<Sprite> sprites) : IAssetContainer
{
    private readonly Dictionary<string, Sprite> _byName = sprites.ToDictionary(sprite => sprite.Name);

    public Texture Texture => texture;
    public IReadOnlyList<Sprite> Sprites => sprites;

    public Sprite? this[string name] => _byName.GetValueOrDefault(name);

    object? IAssetContainer.FindPart(string name) => this[name];
}
