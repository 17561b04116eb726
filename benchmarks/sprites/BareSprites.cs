/*
 * Draws the moving, animated sprites of SpriteField with a single instanced call, as the yardstick
 * for SpriteBenchmark. The constructor builds the program, uploads the sheet and describes the
 * vertex buffer once; DrawFrame then computes the positions on the CPU, uploads them and draws. It
 * needs the GL context that it was built with to be current, and it leaves its own state bound
 * there.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Benchmarks;

/// <summary>
/// The least that OpenGL needs to draw the <see cref="SpriteField"/>: one quad, instanced, with no tint.
/// </summary>
internal sealed unsafe class BareSprites
{
    /// <summary>
    /// Vertices 0 to 3 become the corners (0,0), (1,0), (0,1) and (1,1), which a triangle strip
    /// joins into a quad, so no corner data is uploaded. The invariant format keeps a decimal point
    /// in the numbers, as GLSL requires, whatever the culture.
    /// </summary>
    private static readonly string VertexSource = FormattableString.Invariant($$"""
        #version 330 core
        layout(location = 0) in vec3 sprite; // x, y, frame
        out vec2 texel;
        void main()
        {
            vec2 corner = vec2(gl_VertexID % 2, gl_VertexID / 2);
            vec2 point = sprite.xy + (corner - 0.5) * {{SpriteField.FramePixels}}.0 / 100.0;
            gl_Position = vec4(point / vec2({{SpriteField.HalfView.X}}, {{SpriteField.HalfView.Y}}), 0.0, 1.0);
            texel = vec2((sprite.z + corner.x) / {{SpriteField.Frames}}.0, 1.0 - corner.y);
        }
        """);

    private const string FragmentSource = """
        #version 330 core
        uniform sampler2D sheet;
        in vec2 texel;
        out vec4 result;
        void main() { result = texture(sheet, texel); }
        """;

    private readonly GL _gl;
    private readonly uint _program;
    private readonly uint _texture;
    private readonly uint _vertexArray;
    private readonly uint _buffer;
    private readonly Vector3[] _sprites = new Vector3[SpriteField.Count];
    private int _step;

    public BareSprites(GL gl)
    {
        _gl = gl;
        (_program, _texture, _vertexArray, _buffer) =
            (gl.CreateProgram(), gl.GenTexture(), gl.GenVertexArray(), gl.GenBuffer());
        Attach(ShaderType.VertexShader, VertexSource);
        Attach(ShaderType.FragmentShader, FragmentSource);
        gl.LinkProgram(_program);
        // A shader that did not compile makes the link fail too, so this one check also covers
        // Attach.
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(gl.GetProgramInfoLog(_program));

        gl.BindTexture(TextureTarget.Texture2D, _texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)SpriteField.Sheet.Width,
            (uint)SpriteField.Sheet.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, SpriteField.Sheet.Pixels);
        // Only level 0 is uploaded, and the default minifying filter would need mipmaps, leaving
        // the texture incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);

        gl.BindVertexArray(_vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, normalized: false, (uint)sizeof(Vector3), 0);
        // Advances once per instance, so the four corners of a quad share one sprite's values.
        gl.VertexAttribDivisor(0, 1);
    }

    public void DrawFrame()
    {
        // Whole frames elapsed, wrapped at the end of the sheet: if a step lasts a quarter of a
        // frame, steps 1 to 3 show frame 0 and step 4 shows frame 1.
        int frame = (int)(++_step * SpriteField.StepSeconds / SpriteField.FrameSeconds) % SpriteField.Frames;
        for (int i = 0; i < _sprites.Length; i++)
            _sprites[i] = new Vector3(SpriteField.PositionOf(i, _step), frame);

        // State is set anew on every call because the other renderer draws in the same context
        // between calls; a scissor left enabled would also clip the clear.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.UseProgram(_program);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, _sprites, BufferUsageARB.StreamDraw);
        _gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, SpriteField.Count);
        // Waits until the drawing is complete; otherwise the timing could cover little more than
        // queueing the commands.
        _gl.Finish();
    }

    private void Attach(ShaderType type, string source)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_program, shader);
    }
}
