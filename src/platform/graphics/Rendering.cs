/*
 * Keeps the registered cameras and renderers and turns them into one frame. BeginFrame prepares
 * the device and drops stopped renderers; DrawFrame then draws each camera, and last the overlay
 * in screen pixels. All of it goes through one shared Painter, whose Begin sets the target and
 * projection for each pass and whose Flush must end the pass, or its last batch would be left
 * undrawn.
 */
using System.Numerics;

namespace Platform.Graphics;

/// <summary>Draws the frame: every running camera in its order, then the overlay.</summary>
public sealed class Rendering
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly RenderList _visible = new();
    private long _rendererCount;

    internal Rendering(IGraphicsDevice device)
    {
        Device = device;
        Painter = new Painter(device, Glyphs);
    }

    public static Rendering Current => Runtime.Current.Rendering;

    /// <summary>Raised after the cameras, with a painter in screen pixels whose origin is at the top left.</summary>
    public event Action<Painter>? Overlay;

    public IGraphicsDevice Device { get; }

    public GlyphAtlas Glyphs { get; } = new();

    internal Painter Painter { get; }

    internal IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>A picture of the screen. Call it at the end of a frame, when the frame has been drawn.</summary>
    public Texture CaptureScreen()
    {
        var picture = new Texture(Screen.Width, Screen.Height);
        Span<byte> pixels = picture.EditPixels();
        // Drawing to a camera may have left another target set; null selects the screen.
        Device.SetTarget(null);
        Device.ReadPixels(picture.Width, picture.Height, pixels);
        // Starts at the last byte of the first pixel and steps a pixel at a time, making the
        // picture opaque whatever alpha the target held.
        for (int alpha = Texture.BytesPerPixel - 1; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return picture;
    }

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer renderer)
    {
        // The number is renewed on every call, so a renderer added again counts as the youngest.
        // IsListed keeps it from being entered twice when it stopped and restarted before
        // BeginFrame removed it.
        renderer.Sequence = _rendererCount++;
        if (!renderer.IsListed)
            _renderers.Add(renderer);
        renderer.IsListed = true;
    }

    internal void BeginFrame()
    {
        Device.BeginFrame();
        Glyphs.Trim();
        // The assignment inside the test keeps the flag in step with the list: a stopped renderer
        // is removed and unmarked at once.
        _renderers.RemoveAll(static renderer => !(renderer.IsListed = renderer.IsRunning));
    }

    internal void DrawFrame()
    {
        _cameras.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        for (int i = 0; i < _cameras.Count; i++)
            Draw(_cameras[i]);

        var size = new Vector2(Screen.Width, Screen.Height);
        // Passing the height as bottom and 0 as top makes y run down from the top left.
        Painter.Begin(null, size, Matrix4x4.CreateOrthographicOffCenterLeftHanded(0, size.X, size.Y, 0, -1, 1), true);
        // Handlers are called one by one, so an exception in one is logged and the rest still
        // paint. With no handler the loop does nothing.
        foreach (Action<Painter> paint in Delegate.EnumerateInvocationList(Overlay))
        {
            try
            {
                paint(Painter);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            // Drops clips, transform and blending that a handler left behind, before the next one
            // paints.
            Painter.Reset();
        }
        Painter.Flush();
    }

    internal void Draw(Camera camera)
    {
        Painter.Begin(camera.Target, camera.PixelSize, camera.WorldToClip, inPixels: false);
        if (camera.ClearColor is { } color)
            Device.Clear(color);
        foreach (CommandBuffer buffer in camera.Buffers)
            buffer.Replay(Painter);

        // Only gathers; drawing starts after the loop, so a renderer's drawing code does not run
        // while this list is being enumerated.
        foreach (Renderer renderer in _renderers)
        {
            if (renderer.IsRunning && camera.Sees(renderer.SceneObject.Layer)
                && !DrawnByHost.Covers(renderer.Transform))
                _visible.Add(renderer);
        }
        _visible.DrawAndClear(Painter, Matrix4x4.Identity);
        Painter.Flush();
    }
}
