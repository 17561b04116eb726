/*
 * Keeps GPU copies of meshes and textures in step with the resources they come from. A GlCopy
 * hangs on the resource's DeviceCopy and remembers the version last uploaded; the Bind methods
 * find or make it through CopyOf, bind its objects and upload when Outdated reports a new version.
 * Released copies wait in a queue until DeleteReleased runs, which, like the other GL work here,
 * belongs on the context's thread. Instances have no copy of their own and share one buffer that
 * is refilled for each instanced draw.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Platform;
using Platform.Graphics;
using Silk.NET.OpenGL;
using Texture = Platform.Graphics.Texture;

namespace Desktop.Gl;

/// <summary>Binds meshes and textures, copying them to the GPU first when they have changed.</summary>
internal sealed unsafe class GlResources(GL gl, GlObjects objects)
{
    // The locations that the vertex shaders declare.
    private const uint PositionAttribute = 0;
    private const uint ColorAttribute = 1;
    private const uint UvAttribute = 2;
    /// <summary>
    /// A matrix takes four locations, one for each row, so this one fills 3 to 6 and the instance
    /// colour follows at 7.
    /// </summary>
    private const uint MatrixAttribute = 3;
    private const uint InstanceColorAttribute = 7;
    private const uint InstanceFrameAttribute = 8;

    /// <summary>
    /// Also marks ownership: CopyOf compares a copy's queue with this one to tell whether the copy
    /// was made here.
    /// </summary>
    private readonly ConcurrentQueue<GlCopy> _released = new();
    /// <summary>
    /// The vertex arrays record this buffer's name, so it must stay the same for as long as they
    /// live.
    /// </summary>
    private readonly uint _instances = objects.NewBuffer();

    public void DeleteReleased()
    {
        while (_released.TryDequeue(out GlCopy? copy))
            copy.Delete(objects);
    }

    /// <summary>True when the mesh's indices run 0, 1, 2 and on, so that it may be drawn without them.</summary>
    public bool Bind(Mesh mesh, ReadOnlySpan<Instance> instances)
    {
        GlCopy copy = CopyOf(mesh);
        if (copy.VertexArray == 0)
            CreateVertexArray(copy);
        // Must come before the uploads: the element buffer binding is part of the vertex array, so
        // the index upload below reaches this mesh's buffer through it.
        gl.BindVertexArray(copy.VertexArray);
        if (Outdated(copy, mesh))
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
            gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.DynamicDraw);
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.DynamicDraw);
            // The scan may read every index, so its result is kept with the copy until the mesh
            // changes again.
            copy.InOrder = InOrder(mesh.Indices);
        }

        if (!instances.IsEmpty)
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
            // Replaces the whole contents but keeps the buffer's name, so the attributes set up in
            // CreateVertexArray still point here.
            gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        }
        return copy.InOrder;
    }

    public void Bind(Texture texture)
    {
        GLEnum filter = texture.IsSmooth ? GLEnum.Linear : GLEnum.Nearest;
        GlCopy copy = BindTexture(texture, GlProgram.PictureUnit, TextureTarget.Texture2D, filter);
        // Must be read before Outdated, which sets the version; afterwards a first copy would look
        // like a mere change.
        bool isNew = copy.Version is null;
        if (!Outdated(copy, texture))
            return;

        (int top, int rows) = texture.TakeChangedRows();
        fixed (byte* pixels = texture.Pixels)
        {
            if (isNew)
            {
                // The first upload makes the storage, so it covers the whole texture whatever rows
                // were reported as changed.
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width,
                    (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            }
            else
            {
                // Sends the changed rows alone. With a width of 64 and top at 10, reading starts
                // 640 pixels into the array, or 2560 bytes at 4 bytes a pixel.
                gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, top, (uint)texture.Width, (uint)rows, PixelFormat.Rgba,
                    PixelType.UnsignedByte, pixels + top * texture.Width * Texture.BytesPerPixel);
            }
        }
    }

    public void Bind(TextureArray array)
    {
        if (!Outdated(BindTexture(array, GlProgram.PictureUnit, TextureTarget.Texture2DArray, GLEnum.Linear), array))
            return;

        (uint width, uint height) = ((uint)array.Width, (uint)array.Height);
        // The null pointer reserves room for all slices without filling it; the loop then uploads
        // them one by one. Every slice is read at the array's width and height, so its pixels must
        // fill that size.
        gl.TexImage3D(TextureTarget.Texture2DArray, 0, InternalFormat.Rgba8, width, height, (uint)array.Slices.Count, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        for (int slice = 0; slice < array.Slices.Count; slice++)
        {
            gl.TexSubImage3D(TextureTarget.Texture2DArray, 0, 0, 0, slice, width, height, 1, PixelFormat.Rgba,
                PixelType.UnsignedByte, array.Slices[slice].Pixels);
        }
    }

    public void Bind(DataTexture data)
    {
        // Nearest filtering makes the shader read the stored numbers and not a mix of neighbours.
        if (Outdated(BindTexture(data, GlProgram.FramesUnit, TextureTarget.Texture2D, GLEnum.Nearest), data))
        {
            // The height follows from the data: 1024 texels at a width of 256 make 4 rows.
            uint rows = (uint)(data.Texels.Length / data.Width);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba32f, (uint)data.Width, rows, 0,
                PixelFormat.Rgba, PixelType.Float, data.Texels);
        }
    }

    public uint FramebufferOf(RenderTexture target)
    {
        GlCopy copy = CopyOf(target);
        if (copy.Framebuffer == 0)
        {
            // Gives the texture its name and storage before it is attached. Bind finds the same
            // copy through DeviceCopy, so copy.Texture is set by the time it is read below.
            Bind(target);
            copy.Framebuffer = objects.NewFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, copy.Framebuffer);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
                TextureTarget.Texture2D, copy.Texture, 0);
        }
        return copy.Framebuffer;
    }

    private static bool InOrder(ReadOnlySpan<int> indices)
    {
        // 0, 1, 2 passes, while 0, 2, 1 fails at position 1. An empty list passes.
        for (int i = 0; i < indices.Length; i++)
        {
            if (indices[i] != i)
                return false;
        }
        return true;
    }

    /// <summary>Whether the caller must copy the resource now.</summary>
    private static bool Outdated(GlCopy copy, GraphicsResource resource)
    {
        // Records the version while answering, so a second call would say no: ask once, and upload
        // if the answer is yes. A new copy's null version differs from any number, so its first
        // check is true.
        bool outdated = copy.Version != resource.Version;
        copy.Version = resource.Version;
        return outdated;
    }

    private GlCopy CopyOf(GraphicsResource resource)
    {
        // A resource without a copy, or with one that belongs to another queue, gets a fresh one
        // whose GL names are all 0 until they are needed.
        if (resource.DeviceCopy is not GlCopy copy || !copy.BelongsTo(_released))
            resource.DeviceCopy = copy = new GlCopy(_released);
        return copy;
    }

    private GlCopy BindTexture(GraphicsResource resource, int unit, TextureTarget target, GLEnum filter)
    {
        GlCopy copy = CopyOf(resource);
        bool isNew = copy.Texture == 0;
        if (isNew)
            copy.Texture = objects.NewTexture();
        // Texture uploads act on the active unit's binding, so callers can upload right after this
        // method returns.
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(target, copy.Texture);
        if (isNew)
        {
            // These settings are stored in the texture object, so setting them once is enough, and
            // the filter of the first bind stays.
            gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)filter);
            gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)filter);
            gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
            gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
            // Level 0 is the only one uploaded. Without this limit GL would expect smaller levels
            // under a mipmapping filter.
            gl.TexParameter(target, TextureParameterName.TextureMaxLevel, 0);
        }
        return copy;
    }

    private void CreateVertexArray(GlCopy copy)
    {
        (copy.VertexArray, copy.Vertices, copy.Indices) = (objects.NewVertexArray(), objects.NewBuffer(), objects.NewBuffer());
        gl.BindVertexArray(copy.VertexArray);
        // Recorded in the vertex array bound above, which is why that binding comes first.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        Attribute<Vertex>(PositionAttribute, 3, 0);
        Attribute<Vertex>(ColorAttribute, 4, sizeof(Vector3), VertexAttribPointerType.UnsignedByte);
        // Position takes 12 bytes and colour 4, so the texture coordinates start at byte 16. The
        // offsets here must follow the field order of Vertex.
        Attribute<Vertex>(UvAttribute, 2, sizeof(Vector3) + sizeof(Color32));

        // An attribute remembers the array buffer bound when its pointer is set, so this switch
        // must stand between the vertex attributes and the instance ones.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        // The rows start at bytes 0, 16, 32 and 48; the colour then follows at 64 and the frame at
        // 80.
        for (uint row = 0; row < 4; row++)
            Attribute<Instance>(MatrixAttribute + row, 4, (int)row * sizeof(Vector4));
        Attribute<Instance>(InstanceColorAttribute, 4, sizeof(Matrix4x4));
        Attribute<Instance>(InstanceFrameAttribute, 3, sizeof(Matrix4x4) + sizeof(Vector4));
    }

    private void Attribute<T>(
        uint location, int count, int offset, VertexAttribPointerType type = VertexAttribPointerType.Float)
        where T : unmanaged
    {
        gl.EnableVertexAttribArray(location);
        // Types other than float are normalised, so a colour byte of 255 reaches the shader as
        // 1.0.
        gl.VertexAttribPointer(location, count, type, type != VertexAttribPointerType.Float, (uint)sizeof(T), offset);
        // A divisor of 1 moves to the next element once per instance, and 0 once per vertex.
        gl.VertexAttribDivisor(location, typeof(T) == typeof(Instance) ? 1u : 0u);
    }
}
