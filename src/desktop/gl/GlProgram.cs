using System.Numerics;
using Platform.Graphics;
using Silk.NET.OpenGL;

namespace Desktop.Gl;

/// <summary>
/// One of the platform's <see cref="ShaderProgram"/>s, compiled from the sources in the shaders folder.
/// </summary>
internal sealed class GlProgram
{
    public const int PictureUnit = 0;
    public const int FramesUnit = 1;

    private readonly GL _gl;
    private readonly GlObjects _objects;
    private readonly uint _id;
    private readonly int _transform;
    private readonly int _tint;
    private readonly int _parameters;

    /// <param name="gl">The context.</param>
    /// <param name="objects">Makes the program's objects.</param>
    /// <param name="program">The program to compile.</param>
    /// <param name="upright">For packed frames: the build that cannot draw shadows, for passes that do not.</param>
    /// <param name="untinted">For packed frames that are upright: the build without the tint, for passes that leave
    /// every colour as it is.</param>
    public GlProgram(GL gl, GlObjects objects, ShaderProgram program, bool upright = false, bool untinted = false)
    {
        _gl = gl;
        _objects = objects;
        _id = objects.NewProgram();
        string source = program == ShaderProgram.PackedFrames ? "frames" : "plain";
        string defines = $"#define {program.ToString().ToUpperInvariant()}\n{(upright ? "#define UPRIGHT\n" : "")}" +
            (untinted ? "#define UNTINTED\n" : "");
        Attach(ShaderType.VertexShader, source + ".vert", defines);
        Attach(ShaderType.FragmentShader, source + ".frag", defines);
        gl.LinkProgram(_id);
        if (gl.GetProgram(_id, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The program {program} does not link: {gl.GetProgramInfoLog(_id)}");

        _transform = gl.GetUniformLocation(_id, "transform");
        _tint = gl.GetUniformLocation(_id, "tint");
        _parameters = gl.GetUniformLocation(_id, "parameters");
        gl.UseProgram(_id);
        gl.Uniform1(gl.GetUniformLocation(_id, "picture"), PictureUnit);
        gl.Uniform1(gl.GetUniformLocation(_id, "frames"), FramesUnit);
    }

    public unsafe void Use(Matrix4x4 transform, Platform.Color tint, Vector4 parameters)
    {
        _gl.UseProgram(_id);
        _gl.UniformMatrix4(_transform, 1, transpose: false, (float*)&transform);
        _gl.Uniform4(_tint, tint.R, tint.G, tint.B, tint.A);
        _gl.Uniform4(_parameters, parameters);
    }

    private void Attach(ShaderType type, string file, string defines)
    {
        using var reader = new StreamReader(
            typeof(GlProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file));
        uint shader = _objects.NewShader(type);
        _gl.ShaderSource(
            shader, $"#version 330 core\n{defines}{reader.ReadToEnd()}");
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {_gl.GetShaderInfoLog(shader)}");

        _gl.AttachShader(_id, shader);
        _objects.DeleteShader(shader);
    }
}
