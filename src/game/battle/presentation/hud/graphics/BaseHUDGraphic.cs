using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Platform.Graphics;

namespace Engine;

/// <summary>
/// A HUD element drawn as quads of its canvas's mesh. New content has the mesh rebuilt; moving, scaling or tinting
/// only patches the element's own slice.
/// </summary>
public abstract class BaseHUDGraphic : IHUDGraphic
{
    /// <summary>Atlas pixels per world unit.</summary>
    public const float PixelsUnit = 100;

    // A quad's vertices, in order.
    protected const int BottomLeft = 0;
    protected const int BottomRight = 1;
    protected const int TopLeft = 2;
    protected const int TopRight = 3;
    protected const int VerticesPerQuad = 4;

    // Lists, so that a pooled graphic keeps its storage from one content to the next.
    private readonly List<Vector3> _vertices = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _triangles = [];
    private IHUDCanvas? context;
    private Vector3 position;
    private float scale;
    private float alpha;
    private Color color;
    private bool enable;

    /// <summary>Whether the mesh has a slice for this graphic. Until then changes wait for the next rebuild.</summary>
    private bool isInitMesh;

    public bool IsDestroy { get; private set; }

    public int DrawCount { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => EditableVertices;

    public ReadOnlySpan<Color> Colors => CollectionsMarshal.AsSpan(_colors);

    public ReadOnlySpan<Vector2> Uvs => EditableUvs;

    public ReadOnlySpan<int> Triangles => CollectionsMarshal.AsSpan(_triangles);

    public int Offset { get; private set; }

    /// <summary>In world units, scale included.</summary>
    public float GraphicWidth { get; private set; }

    /// <summary>The middle of the bottom edge, in world units. The quads lie at z = 0 whatever its z.</summary>
    public Vector3 Position
    {
        get => position;
        set
        {
            if (Change(ref position, value))
                UpdateVertices();
        }
    }

    public float Scale
    {
        get => scale;
        set
        {
            if (!Change(ref scale, Math.Max(value, 0)))
                return;

            GraphicWidth = CalcGraphicWidth();
            UpdateVertices();
        }
    }

    public float Alpha
    {
        get => alpha;
        set
        {
            if (Change(ref alpha, Maths.Clamp01(value)))
                UpdateColor();
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            if (Change(ref color, value))
                UpdateColor();
        }
    }

    /// <summary>A disabled graphic keeps its quads, at zero size.</summary>
    public bool Enable
    {
        get => enable;
        set
        {
            if (Change(ref enable, value))
                UpdateVertices();
        }
    }

    protected internal IHUDCanvas Context =>
        context ?? throw new InvalidOperationException("A HUD graphic must come from a canvas's CreateHUD.");

    protected Span<Vector3> EditableVertices => CollectionsMarshal.AsSpan(_vertices);

    protected Span<Vector2> EditableUvs => CollectionsMarshal.AsSpan(_uvs);

    /// <summary>For each vertex, its corner among <see cref="Sprite.Corners"/>, which start at the top.</summary>
    private static ReadOnlySpan<int> SpriteCorners => [2, 3, 0, 1];

    private static ReadOnlySpan<int> QuadIndices => [BottomLeft, TopLeft, BottomRight, BottomRight, TopLeft, TopRight];

    public void SetContext(IHUDCanvas canvas) => context = canvas;

    public virtual void Start()
    {
        isInitMesh = false;
        color = Color.White;
        scale = 1;
        alpha = 1;
        enable = true;
        position = Vector3.Zero;
        IsDestroy = false;
        Resize(0);
    }

    public virtual void OnDestroy()
    {
        Enable = false;
        IsDestroy = true;
    }

    public void CalcTriangles(int offset)
    {
        Offset = offset;
        _triangles.Clear();
        for (int quad = 0; quad < DrawCount; quad++)
        {
            foreach (int index in QuadIndices)
                _triangles.Add(offset + quad * VerticesPerQuad + index);
        }

        isInitMesh = true;
    }

    public float GetDrawWidth(Sprite? sprite) => (sprite?.Rect.Width ?? 0) / PixelsUnit * scale;

    /// <summary>Lays the quads out afresh after the content has changed.</summary>
    public void UpdateMeshInfo()
    {
        Resize(SetDrawCount());
        GraphicWidth = CalcGraphicWidth();
        UpdateVertices();
        CalcColors();
        CalcUvs();
        Context.RefreshRender();
    }

    protected static bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        return true;
    }

    /// <summary>The sprite of a quad; a quad without one has no size.</summary>
    protected abstract Sprite? GetSprite(int index);

    /// <summary>Looks the content up and answers the number of quads.</summary>
    protected abstract int SetDrawCount();

    /// <summary>The left edge of a quad.</summary>
    protected virtual float CalcCenterPosX(int index) => position.X - GraphicWidth / 2;

    protected abstract float CalcGraphicWidth();

    /// <summary>Whether a quad takes the tint; the others stay white.</summary>
    protected virtual bool IsDrawColor(int index) => true;

    protected virtual void UpdateVertices()
    {
        CalcVertices();
        PatchVertices();
    }

    /// <summary>How far the quads are drawn from where <see cref="Position"/> puts them.</summary>
    protected virtual Vector2 CalcDrawShift() => Vector2.Zero;

    protected void CalcVertices()
    {
        Vector2 shift = enable && DrawCount > 0 ? CalcDrawShift() : Vector2.Zero;
        for (int quad = 0; quad < DrawCount; quad++)
        {
            Vector2 size = enable && GetSprite(quad) is { } sprite ? sprite.Rect.Size / PixelsUnit * scale : default;
            var origin = new Vector3(CalcCenterPosX(quad) + shift.X, position.Y + shift.Y, 0);
            Span<Vector3> corners = EditableVertices[(quad * VerticesPerQuad)..];
            corners[BottomLeft] = origin;
            corners[BottomRight] = origin + new Vector3(size.X, 0, 0);
            corners[TopLeft] = origin + new Vector3(0, size.Y, 0);
            corners[TopRight] = origin + size.WithZ();
        }
    }

    protected void CalcUvs()
    {
        for (int i = 0; i < _uvs.Count; i++)
            _uvs[i] = GetSprite(i / VerticesPerQuad)?.Corners[SpriteCorners[i % VerticesPerQuad]] ?? Vector2.Zero;
    }

    protected void PatchVertices()
    {
        if (isInitMesh)
            Context.UpdateVertices(this);
    }

    protected void PatchUvs()
    {
        if (isInitMesh)
            Context.UpdateUv(this);
    }

    private void UpdateColor()
    {
        CalcColors();
        if (isInitMesh)
            Context.UpdateColor(this);
    }

    private void CalcColors()
    {
        Span<Color> colors = CollectionsMarshal.AsSpan(_colors);
        for (int quad = 0; quad < DrawCount; quad++)
            colors.Slice(quad * VerticesPerQuad, VerticesPerQuad).Fill(GetRenderColor(quad));
    }

    private Color GetRenderColor(int index)
    {
        Color tint = IsDrawColor(index) ? color : Color.White;
        return tint with { A = tint.A * alpha };
    }

    private void Resize(int quads)
    {
        DrawCount = quads;
        CollectionsMarshal.SetCount(_vertices, quads * VerticesPerQuad);
        CollectionsMarshal.SetCount(_colors, quads * VerticesPerQuad);
        CollectionsMarshal.SetCount(_uvs, quads * VerticesPerQuad);
    }
}
