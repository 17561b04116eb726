namespace Platform.Graphics;

/// <summary>The GPU programs that every device provides.</summary>
public enum ShaderProgram
{
    /// <summary>Texture times vertex colour times tint.</summary>
    Textured,

    /// <summary>As <see cref="Textured"/>, without its hues.</summary>
    Grayscale,

    /// <summary>Vertex colour times tint.</summary>
    Colored,

    /// <summary>As <see cref="Textured"/>, once for each instance matrix.</summary>
    Instanced,

    /// <summary>
    /// Instanced sprite frames: the geometry comes from a data texture, the picture from a texture array.
    /// </summary>
    PackedFrames,
}
