using System.Numerics;
using System.Text.Json;
using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>
/// A named set of components and images; docs/formats.md describes it. It keeps what it needs, so the bundle that it
/// came from can be unloaded.
/// </summary>
public sealed class WidgetPackage
{
    /// <summary>The asset that holds the description.</summary>
    public const string DescriptionAsset = "package";

    private readonly Description _description;
    private readonly Lazy<Texture>[] _atlases;
    private readonly Dictionary<string, Sprite> _sprites = [];

    /// <param name="description">The description, in JSON.</param>
    /// <param name="readAtlas">Gives the PNG file of the atlas with a given asset name, or null.</param>
    public WidgetPackage(ReadOnlySpan<byte> description, Func<string, byte[]?> readAtlas)
    {
        _description = JsonSerializer.Deserialize<Description>(description, JsonSerializerOptions.Web)
            ?? throw new FormatException("A widget package has no description.");
        _atlases = [.. _description.Atlases.Select(name => Decoding(name, readAtlas(name)))];
    }

    public string Name => _description.Name;

    /// <summary>The packages whose components and images this one uses.</summary>
    public IReadOnlyList<string> Dependencies => _description.Dependencies;

    internal JsonElement? FindComponent(string name) =>
        _description.Components.TryGetValue(name, out JsonElement component) ? component : null;

    /// <summary>The item that an address without a package name stands for.</summary>
    internal string? FindAlias(string alias) => _description.Aliases.GetValueOrDefault(alias);

    internal Sprite? FindImage(string name)
    {
        if (_sprites.TryGetValue(name, out Sprite? sprite) || !_description.Images.TryGetValue(name, out Image? image))
            return sprite;

        var rect = new Rect(image.Rect[0], image.Rect[1], image.Rect[2], image.Rect[3]);
        Vector4 border = image.Slice == null ? Vector4.Zero : new Vector4(image.Slice);
        return _sprites[name] = new Sprite(_atlases[image.Atlas].Value, rect) { Name = name, Border = border };
    }

    internal void ReleaseTextures()
    {
        foreach (Lazy<Texture> atlas in _atlases.Where(atlas => atlas.IsValueCreated))
            atlas.Value.Dispose();
    }

    private Lazy<Texture> Decoding(string name, byte[]? png) => new(() =>
        Texture.Decode(png, $"{Name}/{name}") ?? throw new FormatException($"\"{Name}\" lacks its atlas \"{name}\"."));

    /// <summary>What the packer writes.</summary>
    public sealed record Description
    {
        public required string Name { get; init; }

        public List<string> Dependencies { get; init; } = [];

        public Dictionary<string, string> Aliases { get; init; } = [];

        public List<string> Atlases { get; init; } = [];

        public Dictionary<string, Image> Images { get; init; } = [];

        public Dictionary<string, JsonElement> Components { get; init; } = [];
    }

    /// <param name="Atlas">An index into the atlases.</param>
    /// <param name="Rect">x, y, width and height in the atlas.</param>
    /// <param name="Slice">The left, top, right and bottom margins that are not stretched.</param>
    public sealed record Image(int Atlas, float[] Rect, float[]? Slice);
}
