using Silk.NET.OpenGL;

namespace Desktop.Gl;

/// <summary>
/// Makes and deletes the device's GL objects, and counts those that live, so that a leak shows as a count that grows.
/// Use it on the context's thread only.
/// </summary>
internal sealed class GlObjects(GL gl)
{
    /// <summary>The objects made and not yet deleted, of every kind.</summary>
    public int Live { get; private set; }

    public uint NewTexture() => Made(gl.GenTexture());

    public uint NewBuffer() => Made(gl.GenBuffer());

    public uint NewVertexArray() => Made(gl.GenVertexArray());

    public uint NewFramebuffer() => Made(gl.GenFramebuffer());

    public uint NewProgram() => Made(gl.CreateProgram());

    public uint NewShader(ShaderType type) => Made(gl.CreateShader(type));

    // GL ignores the name 0, which stands for an object that was never made.
    public void DeleteTexture(uint name)
    {
        if (Deleting(name))
            gl.DeleteTexture(name);
    }

    public void DeleteBuffer(uint name)
    {
        if (Deleting(name))
            gl.DeleteBuffer(name);
    }

    public void DeleteVertexArray(uint name)
    {
        if (Deleting(name))
            gl.DeleteVertexArray(name);
    }

    public void DeleteFramebuffer(uint name)
    {
        if (Deleting(name))
            gl.DeleteFramebuffer(name);
    }

    public void DeleteShader(uint name)
    {
        if (Deleting(name))
            gl.DeleteShader(name);
    }

    private uint Made(uint name)
    {
        if (name != 0)
            Live++;
        return name;
    }

    private bool Deleting(uint name)
    {
        if (name == 0)
            return false;
        Live--;
        return true;
    }
}
