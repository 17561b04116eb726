/*
 * Carries out the platform's draw calls on GL. BeginFrame opens a frame by deleting released
 * objects and clearing the window; SetTarget then chooses the window or a render texture, and the
 * _target it stores steers the flip, the clip, the clear and the read-back until the next change.
 * Draw binds textures, program, blend, clip and mesh before it issues one GL command. GlResources
 * keeps the GPU copies, while programs are compiled here on first use, or earlier through Prepare.
 */
using System.Numerics;
using Platform;
using Platform.Graphics;
using Silk.NET.OpenGL;
using Texture = Platform.Graphics.Texture;

namespace Desktop.Gl;

/// <summary>The graphics device on an OpenGL 3.3 core context. All colour in it is premultiplied by alpha.</summary>
internal sealed class GlDevice : IGraphicsDevice
{
    /// <summary>GL stores the bottom row first; drawing upside down leaves a render texture top row first.</summary>
    private static readonly Matrix4x4 UpsideDown = Matrix4x4.CreateScale(1, -1, 1);

    private readonly GL _gl;
    private readonly GlObjects _objects;
    private readonly GlResources _resources;
    /// <summary>
    /// Indexed by the enum's numeric value and filled on demand by ProgramOf. The length is the
    /// count of the enum's members, so their values must run from 0 without gaps.
    /// </summary>
    private readonly GlProgram?[] _programs = new GlProgram?[Enum.GetValues<ShaderProgram>().Length];
    private GlProgram? _uprightFrames;
    private GlProgram? _untintedFrames;
    /// <summary>
    /// Null stands for the window.
    /// </summary>
    private RenderTexture? _target;

    public GlDevice(GL gl)
    {
        _gl = gl;
        _objects = new GlObjects(gl);
        _resources = new GlResources(gl, _objects);
        gl.Disable(EnableCap.Dither);
        Adapter = new GraphicsAdapter(
            gl.GetStringS(StringName.Renderer), gl.GetStringS(StringName.Vendor), gl.GetStringS(StringName.Version));
    }

    public GraphicsAdapter Adapter { get; }

    /// <summary>The GL objects that the device has made and not yet deleted.</summary>
    public int LiveObjects => _objects.Live;

    /// <summary>The part of the window that is the screen.</summary>
    public Letterbox Screen { get; set; }

    public void BeginFrame()
    {
        // Deleting happens here because a frame begins on the context's thread, while copies may
        // be released from the finaliser's.
        _resources.DeleteReleased();
        SetTarget(null);
        // A null area turns the scissor off, so the bars around the letterbox turn black too. The
        // window must already be the target, since a clear acts on the bound framebuffer.
        Fill(null, Color.Black);
    }

    public void SetTarget(RenderTexture? target)
    {
        _target = target;
        // Framebuffer 0 is the window's own. FramebufferOf may bind a framebuffer while it makes
        // one, but it runs before this call, so the binding made here is the one that stays.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target is null ? 0 : _resources.FramebufferOf(target));
        if (target is null)
            _gl.Viewport(Screen.X, Screen.Y, (uint)Screen.Width, (uint)Screen.Height);
        else
            _gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
    }

    /// <summary>
    /// A GL clear ignores the viewport and heeds the scissor, so on the window a rectangle keeps it
    /// inside the letterbox. A render texture is cleared whole.
    /// </summary>
    public void Clear(Color color) => Fill(_target is null ? new Rect(0, 0, Screen.Width, Screen.Height) : null, color);

    public unsafe void Draw(in DrawCall call)
    {
        // A call without the textures it needs is dropped without an error, before program, blend
        // or clip are touched.
        if (!BindTextures(call))
            return;

        // Matrix4x4 works on row vectors, so the factor on the right is applied last: a point that
        // the transform puts at y 0.5 ends at -0.5 on a render texture.
        ProgramFor(call).Use(
            _target is null ? call.Transform : call.Transform * UpsideDown, call.Tint, call.Parameters);
        SetBlend(call.Blend);
        SetClip(call.Clip);
        // Software rasterisers fetch vertices in order faster than through an index buffer.
        bool inOrder = _resources.Bind(call.Mesh, call.Instances);

        // Serves as the vertex count as well: when indices run in order, index i is vertex i, so
        // both ways of drawing cover the same number.
        uint count = (uint)call.Mesh.Indices.Length;
        uint instances = (uint)call.Instances.Length;
        switch (call.Instances.IsEmpty, inOrder)
        {
            case (true, true):
                _gl.DrawArrays(PrimitiveType.Triangles, 0, count);
                break;
            case (true, false):
                // The null is an offset of zero into the index buffer recorded in the mesh's
                // vertex array, which the resources' Bind has just bound.
                _gl.DrawElements(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, null);
                break;
            case (false, true):
                _gl.DrawArraysInstanced(PrimitiveType.Triangles, 0, count, instances);
                break;
            case (false, false):
                _gl.DrawElementsInstanced(
                    PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, null, instances);
                break;
        }
    }

    public void Prepare(ShaderProgram program)
    {
        ProgramOf(program);
        // Packed frames have three builds, and ProgramFor picks one for each call, so all three
        // are compiled here to keep a later draw from stalling on it.
        if (program == ShaderProgram.PackedFrames)
        {
            UprightFrames();
            UntintedFrames();
        }
    }

    public void ReadPixels(int width, int height, Span<byte> rgba)
    {
        // Render textures were drawn upside down, so their rows already come out top first and
        // need no reordering.
        if (_target is not null)
        {
            _gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, rgba);
            return;
        }

        int stride = width * Texture.BytesPerPixel;
        var bottomFirst = new byte[stride * height];
        _gl.ReadPixels(
            Screen.X, Screen.Y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte,
            bottomFirst.AsSpan());
        // Turns GL's bottom-first rows around: with a height of 3, row 0 goes to row 2, row 1
        // stays and row 2 goes to row 0.
        for (int row = 0; row < height; row++)
            bottomFirst.AsSpan(row * stride, stride).CopyTo(rgba[((height - 1 - row) * stride)..]);
    }

    private GlProgram ProgramOf(ShaderProgram program) => _programs[(int)program] ??= new GlProgram(_gl, _objects, program);

    /// <summary>The packed-frames shader draws a shadow in a pass whose third parameter is negative.</summary>
    private GlProgram ProgramFor(in DrawCall call)
    {
        if (call.Program != ShaderProgram.PackedFrames || call.Parameters.Z < 0)
            return ProgramOf(call.Program);
        // Most sprites are drawn as they are. Looking at each costs less than tinting each of their pixels.
        return IsUntinted(call) ? UntintedFrames() : UprightFrames();
    }

    /// <summary>Whether the pass is white and each instance multiplies by white, so that the tint changes nothing.</summary>
    private static bool IsUntinted(in DrawCall call)
    {
        // Without instances there is no colour to look at, so the build that applies the tint is
        // used.
        if (call.Tint != Color.White || call.Instances.IsEmpty)
            return false;
        foreach (ref readonly Instance instance in call.Instances)
        {
            if (instance.Color != Vector4.One)
                return false;
        }
        return true;
    }

    private GlProgram UprightFrames() =>
        _uprightFrames ??= new GlProgram(_gl, _objects, ShaderProgram.PackedFrames, upright: true);

    private GlProgram UntintedFrames() =>
        _untintedFrames ??= new GlProgram(_gl, _objects, ShaderProgram.PackedFrames, upright: true, untinted: true);

    /// <summary>False when the call lacks a texture that its program reads.</summary>
    private bool BindTextures(in DrawCall call)
    {
        // A null or disposed texture matches neither of the first two patterns and ends in the
        // default, where a Colored call alone may go on, with no texture bound for it.
        switch (call)
        {
            case { Program: ShaderProgram.PackedFrames, Sheets: { } sheets, Data: { } data }
                when !sheets.IsDisposed && !data.IsDisposed:
                _resources.Bind(sheets);
                // Goes to another texture unit than the sheets, so both stay bound for the shader.
                _resources.Bind(data);
                return true;
            case { Program: not ShaderProgram.PackedFrames, Texture: { IsDisposed: false } texture }:
                _resources.Bind(texture);
                return true;
            default:
                return call.Program == ShaderProgram.Colored;
        }
    }

    private void Fill(Rect? area, Color color)
    {
        SetClip(area);
        // Premultiplies the colour, as blending expects: red at half alpha, (1, 0, 0, 0.5), is
        // written as (0.5, 0, 0, 0.5).
        _gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void SetBlend(BlendMode blend)
    {
        if (blend == BlendMode.Opaque)
        {
            _gl.Disable(EnableCap.Blend);
            return;
        }

        _gl.Enable(EnableCap.Blend);
        // The source already contains its alpha, hence the factor One: (0.5, 0, 0, 0.5) over
        // opaque white gives (1, 0.5, 0.5, 1). Any other mode adds the source colour and leaves
        // the target's alpha as it was.
        if (blend == BlendMode.Alpha)
            _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        else
            _gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
    }

    /// <summary>
    /// Takes a rectangle measured from the top of the target, or null for no clipping. GL counts
    /// from the window's bottom: with Screen.Y at 0 and a height of 720, a rectangle from y 100 to
    /// 300 starts at 720 - 300 = 420. On a render texture the upside-down drawing has already
    /// turned the rows, so y is used as it is.
    /// </summary>
    private void SetClip(Rect? clip)
    {
        if (clip is not { } rect)
        {
            _gl.Disable(EnableCap.ScissorTest);
            return;
        }

        (float x, float y) =
            _target is null ? (Screen.X + rect.X, Screen.Y + Screen.Height - rect.YMax) : (rect.X, rect.Y);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor((int)x, (int)y, (uint)rect.Width, (uint)rect.Height);
    }
}
