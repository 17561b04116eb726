namespace Platform.Graphics;

/// <summary>A shader with the values of its properties. It holds nothing on the device and needs no disposal.</summary>
public sealed class Material : PropertyBlock
{
    public const int DefaultRenderQueue = 3000;

    public Material(Shader? shader) => Shader = shader ?? Shader.Sprites;

    /// <summary>An independent copy.</summary>
    public Material(Material original)
        : base(original)
    {
        Shader = original.Shader;
        RenderQueue = original.RenderQueue;
    }

    public Shader Shader { get; }

    /// <summary>Among mesh renderers of one sorting order, the lower queue draws first.</summary>
    public int RenderQueue { get; set; } = DefaultRenderQueue;

    public Texture? MainTexture
    {
        get => Get<Texture>(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }
}
