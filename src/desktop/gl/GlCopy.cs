using System.Collections.Concurrent;
using Silk.NET.OpenGL;

namespace Desktop.Gl;

/// <summary>The GL objects that stand for one mesh or texture. They go when it is disposed or forgotten.</summary>
internal sealed class GlCopy(ConcurrentQueue<GlCopy> released) : IDisposable
{
    public uint Texture;
    public uint Framebuffer;
    public uint VertexArray;
    public uint Vertices;
    public uint Indices;

    // Only the context's thread may delete GL objects, and this may run on the finaliser's.
    ~GlCopy() => released.Enqueue(this);

    /// <summary>The version of the resource that was copied; null before the first copy.</summary>
    public int? Version { get; set; }

    public bool BelongsTo(ConcurrentQueue<GlCopy> queue) => queue == released;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        released.Enqueue(this);
    }

    public void Delete(GL gl)
    {
        gl.DeleteTexture(Texture);
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteVertexArray(VertexArray);
        gl.DeleteBuffer(Vertices);
        gl.DeleteBuffer(Indices);
    }
}
