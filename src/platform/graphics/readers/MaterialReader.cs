/*
 * Binds the authored data to a private class and copies it into a new Material, with colours set
 * one by one under the property ids of their names.
 */
using Platform.Bundles;

namespace Platform.Graphics;

/// <summary>Reads a <see cref="Material"/>.</summary>
internal sealed class MaterialReader : IAssetReader
{
    public string Kind => "material";

    public object Read(AssetSource source)
    {
        var authored = source.Bind<Authored>();
        var material =
            new Material(authored.Shader) { MainTexture = authored.Texture, RenderQueue = authored.RenderQueue };
        foreach ((string name, Color color) in authored.Colors)
            material.SetColor(Shader.PropertyId(name), color);
        return material;
    }

    private sealed class Authored
    {
        public Shader? Shader { get; set; }
        public Texture? Texture { get; set; }
        /// <summary>
        /// Data that sets no queue keeps this default.
        /// </summary>
        public int RenderQueue { get; set; } = Material.DefaultRenderQueue;
        /// <summary>
        /// Starts empty, so a material without colours passes through the loop unchanged.
        /// </summary>
        public Dictionary<string, Color> Colors { get; set; } = [];
    }
}
