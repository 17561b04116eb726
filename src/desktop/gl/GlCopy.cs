using System.Collections.Concurrent;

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

    /// <summary>A mesh whose indices run 0, 1, 2 and on, which draws the same without them.</summary>
    public bool InOrder;

    /// <summary>The version of the resource that was copied; null before the first copy.</summary>
    public int? Version { get; set; }

    public bool BelongsTo(ConcurrentQueue<GlCopy> queue) => queue == released;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        released.Enqueue(this);
    }

    public void Delete(GlObjects objects)
    {
        objects.DeleteTexture(Texture);
        objects.DeleteFramebuffer(Framebuffer);
        objects.DeleteVertexArray(VertexArray);
        objects.DeleteBuffer(Vertices);
        objects.DeleteBuffer(Indices);
    }
}
