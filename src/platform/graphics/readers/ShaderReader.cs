/*
 * Builds a Shader from authored settings, taking the source's name when none is given.
 */
using Platform.Bundles;

namespace Platform.Graphics;

/// <summary>Reads a <see cref="Shader"/>.</summary>
internal sealed class ShaderReader : IAssetReader
{
    public string Kind => "shader";

    public object Read(AssetSource source)
    {
        var authored = source.Bind<Authored>();
        return new Shader(authored.Name ?? source.Name, authored.Program, authored.Blend);
    }

    private sealed class Authored
    {
        public string? Name { get; set; }
        /// <summary>
        /// Unset, this and Blend hold their enums' first members, Textured and Alpha.
        /// </summary>
        public ShaderProgram Program { get; set; }
        public BlendMode Blend { get; set; }
    }
}
