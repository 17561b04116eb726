/*
 * Binds the source directly to an array of shaders and wraps it in a ShaderSet.
 */
using Platform.Bundles;

namespace Platform.Graphics;

/// <summary>Reads a <see cref="ShaderSet"/>.</summary>
internal sealed class ShaderSetReader : IAssetReader
{
    public string Kind => "shaderset";

    public object Read(AssetSource source) => new ShaderSet(source.Bind<Shader[]>());
}
