using System.Numerics;
using Platform.Scene;

namespace Platform.Graphics;

/// <summary>
/// Draws shapes in the order in which they are given. Consecutive shapes that share texture, blending and clipping
/// become one draw call. A null texture draws plain colour; colours have straight alpha.
/// </summary>
public sealed partial class Painter
{
    private readonly IGraphicsDevice _device;
    private readonly GlyphAtlas _glyphs;
    private readonly Mesh _batch = new() { Name = "Batch" };
    private readonly Stack<Rect> _clips = new();
    private readonly Stack<RenderList> _spareLists = new();
    private (Texture? Texture, BlendMode Blend, bool Grayscale) _batchState;
    private Matrix4x4 _toClip;
    private Vector2 _targetSize;
    private bool _inPixels;

    internal Painter(IGraphicsDevice device, GlyphAtlas glyphs) => (_device, _glyphs) = (device, glyphs);

    /// <summary>From the coordinates of the shapes to the screen's pixels (overlay) or to the world (camera).</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>The <see cref="Transform"/> for a renderer whose points are already in world space.</summary>
    public Matrix4x4 World { get; internal set; } = Matrix4x4.Identity;

    public BlendMode Blend { get; set; }

    /// <summary>Takes the hues out of shapes.</summary>
    public bool Grayscale { get; set; }

    private Rect? Clip => _clips.TryPeek(out Rect clip) ? clip : null;

    /// <summary>How many pixels of the target one unit of the shapes covers near a point.</summary>
    public float PixelsPerUnitAt(Vector2 point) => Vector2.Distance(ToTarget(point), ToTarget(point + Vector2.UnitY));

    /// <summary>Three indices make a triangle.</summary>
    public void Triangles(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) =>
        Add(texture, Blend, vertices, indices);

    /// <summary>Limits drawing to the part of the current clip that the rectangle's bounding box covers.</summary>
    public void PushClip(Rect rect)
    {
        Vector2 a = ToTarget(rect.Position), b = ToTarget(new Vector2(rect.XMax, rect.Y));
        Vector2 c = ToTarget(new Vector2(rect.X, rect.YMax)), d = ToTarget(rect.Position + rect.Size);
        Rect box = Rect.FromCorners(
            Vector2.Round(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d))),
            Vector2.Round(Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))));
        Flush();
        _clips.Push(box.Intersect(Clip ?? Rect.FromCorners(Vector2.Zero, _targetSize)));
    }

    public void PopClip()
    {
        Flush();
        _clips.Pop();
    }

    /// <summary>
    /// Draws the running renderers on and below an object now, in sorting order. <paramref name="world"/> takes their
    /// world positions to where <see cref="Transform"/> would lead. See also <see cref="DrawnByHost"/>.
    /// </summary>
    public void DrawObject(SceneObject root, in Matrix4x4 world)
    {
        (Matrix4x4 transform, Matrix4x4 outerWorld, BlendMode blend) = (Transform, World, Blend);
        RenderList list = _spareLists.TryPop(out RenderList? spare) ? spare : new RenderList();
        list.AddBranch(root);
        list.DrawAndClear(this, world);
        _spareLists.Push(list);
        (Transform, World, Blend) = (transform, outerWorld, blend);
    }

    /// <summary>
    /// Draws a mesh in a call of its own; <paramref name="overrides"/> take the place of the material's values.
    /// </summary>
    public void DrawMesh(
        Mesh mesh, Material material, PropertyBlock? overrides = null, ReadOnlySpan<Instance> instances = default)
    {
        Texture? texture = overrides?.Get<Texture>(ShaderProperty.MainTexture) ?? material.MainTexture;
        if (mesh.IsDisposed || mesh.Indices.IsEmpty || texture is { IsDisposed: true })
            return;

        Color ColorOf(int id) => overrides?.GetColor(id) ?? material.GetColor(id) ?? Color.White;

        Flush();
        ShaderProgram program = material.Shader.Program;
        _device.Draw(new DrawCall
        {
            Mesh = mesh,
            Program = program == ShaderProgram.Textured && texture is null ? ShaderProgram.Colored : program,
            Blend = material.Shader.Blend,
            Transform = Transform * _toClip,
            Texture = texture,
            Sheets = material.Get<TextureArray>(ShaderProperty.TextureArray),
            Data = material.Get<DataTexture>(ShaderProperty.DataTexture),
            Tint = ColorOf(ShaderProperty.Color) * ColorOf(ShaderProperty.TintColor),
            Parameters = material.GetVector(ShaderProperty.Parameters) ?? Vector4.UnitZ,
            Instances = instances,
            Clip = Clip,
        });
    }

    internal void Begin(RenderTexture? target, Vector2 size, Matrix4x4 toClip, bool inPixels)
    {
        // Without perspective, depth only orders renderers: nothing is too near or too far to be seen.
        if (toClip is { M14: 0, M24: 0, M34: 0 })
            (toClip.M13, toClip.M23, toClip.M33, toClip.M43) = (0, 0, 0, 0);

        Reset();
        (_targetSize, _toClip, _inPixels) = (size, toClip, inPixels);
        _device.SetTarget(target);
    }

    internal void Reset()
    {
        if (_clips.Count > 0)
            Flush();
        _clips.Clear();
        (Transform, World, Blend, Grayscale) = (Matrix4x4.Identity, Matrix4x4.Identity, BlendMode.Alpha, false);
    }

    internal void Flush()
    {
        if (_batch.Indices.IsEmpty)
            return;

        (Texture? texture, BlendMode blend, bool grayscale) = _batchState;
        _device.Draw(new DrawCall
        {
            Mesh = _batch,
            Program = texture is null ? ShaderProgram.Colored
                : grayscale ? ShaderProgram.Grayscale : ShaderProgram.Textured,
            Blend = blend,
            Transform = _toClip,
            Texture = texture,
            Tint = Color.White,
            Clip = Clip,
        });
        _batch.Clear();
    }

    private void Add(Texture? texture, BlendMode blend, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (texture is { IsDisposed: true })
            return;
        if (_batchState != (texture, blend, Grayscale))
        {
            Flush();
            _batchState = (texture, blend, Grayscale);
        }

        Matrix4x4 transform = Transform;
        Span<Vertex> added = _batch.Append(vertices.Length, indices);
        for (int i = 0; i < added.Length; i++)
            added[i] = vertices[i] with { Position = Vector3.Transform(vertices[i].Position, transform) };
        for (int i = 0; Grayscale && i < added.Length; i++)
            added[i].Color = Gray(added[i].Color);
    }

    private static Color32 Gray(Color32 color)
    {
        byte luma = (byte)(0.299f * color.R + 0.587f * color.G + 0.114f * color.B);
        return new Color32(luma, luma, luma, color.A);
    }

    /// <summary>Where a point of a shape lands, in pixels from the target's top left.</summary>
    private Vector2 ToTarget(Vector2 point)
    {
        Vector4 clip = Vector4.Transform(Vector3.Transform(point.WithZ(), Transform), _toClip);
        return new Vector2(1 + clip.X / clip.W, 1 - clip.Y / clip.W) / 2 * _targetSize;
    }
}
