namespace Platform.Graphics;

/// <summary>The ids of the properties that the programs read.</summary>
public static class ShaderProperty
{
    public static readonly int MainTexture = Shader.PropertyId("_MainTex");
    public static readonly int DataTexture = Shader.PropertyId("_dataTex");
    public static readonly int TextureArray = Shader.PropertyId("_TexArr");

    /// <summary>This and <see cref="TintColor"/> both multiply what is drawn; white when unset.</summary>
    public static readonly int Color = Shader.PropertyId("_Color");

    public static readonly int TintColor = Shader.PropertyId("_TintColor");

    /// <summary>Bends a packed frame before its matrix applies: (x shear by y, y shift, y scale, unused).</summary>
    public static readonly int Parameters = Shader.PropertyId("_param");

    /// <summary>Per instance: a tint, added when its alpha is 0 and multiplied when it is 1.</summary>
    public static readonly int InstanceColor = Shader.PropertyId("_color");

    /// <summary>Per instance: the first texel and the texel count of its frame.</summary>
    public static readonly int InstanceOffset = Shader.PropertyId("_offset");

    /// <summary>Per instance: its slice of the texture array.</summary>
    public static readonly int InstanceSlice = Shader.PropertyId("_texIndex");
}
