namespace Platform.Graphics;

/// <summary>
/// All that the platform asks of a GPU. Meshes and textures live in main memory; a device copies one when a draw
/// call uses it and its <see cref="GraphicsResource.Version"/> has changed. There is no depth test and no culling.
/// </summary>
public interface IGraphicsDevice
{
    GraphicsAdapter Adapter { get; }

    /// <summary>Starts a new picture on the screen; what the last frame showed is gone.</summary>
    void BeginFrame();

    /// <summary>Sends the following calls to a texture, or to the screen when it is null.</summary>
    void SetTarget(RenderTexture? target);

    void Clear(Color color);

    void Draw(in DrawCall call);

    /// <summary>Compiles a program now, so that its first draw does not stall.</summary>
    void Prepare(ShaderProgram program);

    /// <summary>Reads the lower-left corner of the current target as RGBA bytes, top row first.</summary>
    void ReadPixels(int width, int height, Span<byte> rgba);
}
