using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Platform.Graphics;
using Platform.Scene;

namespace Engine;

/// <summary>
/// Draws every graphic of one kind as one mesh on one atlas. A destroyed graphic keeps its slice, collapsed, while it
/// waits for reuse, so the slices of the others never move.
/// </summary>
public abstract class BaseHUDCanvas<T, I> : IHUDCanvas
    where T : BaseHUDGraphic, new()
    where I : struct, IHUDInfo
{
    private const string ShaderName = "MyParticles/Alpha Blended";

    private static readonly IHUDInfo EmptyInfo = default(I);

    private readonly List<T> _huds = [];
    private readonly Queue<T> _hudPool = new();
    private readonly Dictionary<string, IHUDInfo> _hudInfos = [];
    private readonly List<int> _indices = [];
    private readonly List<Vertex> _vertices = [];
    private SceneObject? _go;
    private Mesh? _mesh;
    private bool _refreshRender;

    /// <summary>The object layer; read by <see cref="Initial"/>.</summary>
    public int Layer { get; set; } = Layers.Default;

    /// <summary>Higher orders draw later; read by <see cref="Initial"/>.</summary>
    public int SortingOrder { get; set; } = 1;

    public virtual string? KeyPattern => null;

    /// <summary>Every graphic that the canvas has made, pooled ones included, in the order of their making.</summary>
    protected IReadOnlyList<T> Huds => _huds;

    /// <summary>Starts afresh with these infos, whose sprites all lie on one texture.</summary>
    public void Initial(IReadOnlyList<I> infos)
    {
        _huds.Clear();
        _hudPool.Clear();
        _hudInfos.Clear();
        foreach (I info in infos)
        {
            if (info.GetKey() is { Length: > 0 } key)
                _hudInfos.TryAdd(key, info);
        }

        if (infos.Count > 0)
            InitMesh(infos[0].GetTexture());

        OnInitial();
    }

    /// <summary>Once per frame. The rebuild comes first, so that the animations patch the new mesh.</summary>
    public void Update(float delta)
    {
        if (_refreshRender)
        {
            _refreshRender = false;
            BuildMeshRender();
        }

        OnUpdate(delta);
    }

    /// <summary>A graphic without content. It shows from the next <see cref="Update"/> on.</summary>
    public T CreateHUD()
    {
        if (!_hudPool.TryDequeue(out T? graphic))
        {
            graphic = new T();
            graphic.SetContext(this);
            _huds.Add(graphic);
        }

        graphic.Start();
        RefreshRender();
        return graphic;
    }

    public void DestroyHUD(T? graphic)
    {
        if (graphic is null || graphic.IsDestroy)
            return;

        graphic.OnDestroy();

        // A graphic that outlived its battle's canvas has no slice in this one.
        if (graphic.Context == this)
            _hudPool.Enqueue(graphic);
    }

    public void Dispose()
    {
        _go?.Destroy();
        _mesh?.Dispose();
        _go = null;
        _mesh = null;
        _huds.Clear();
        _hudPool.Clear();
        OnDispose();
    }

    public IHUDInfo GetHUDInfo(ReadOnlySpan<char> key)
    {
        return _hudInfos.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out IHUDInfo? info)
            ? info
            : EmptyInfo;
    }

    public void RefreshRender() => _refreshRender = true;

    public void UpdateVertices(IHUDGraphic graphic)
    {
        Span<Vertex> slice = SliceOf(graphic);
        for (int i = 0; i < slice.Length; i++)
            slice[i].Position = graphic.Vertices[i];
    }

    public void UpdateColor(IHUDGraphic graphic)
    {
        Span<Vertex> slice = SliceOf(graphic);
        for (int i = 0; i < slice.Length; i++)
            slice[i].Color = graphic.Colors[i];
    }

    public void UpdateUv(IHUDGraphic graphic)
    {
        Span<Vertex> slice = SliceOf(graphic);
        for (int i = 0; i < slice.Length; i++)
            slice[i].Uv = graphic.Uvs[i];
    }

    protected virtual void OnInitial()
    {
    }

    protected virtual void OnUpdate(float delta)
    {
    }

    protected virtual void OnDispose()
    {
    }

    /// <summary>A pattern that matches the infos' keys; where several match, the first in the package wins.</summary>
    protected string JoinKeys() => string.Join('|', _hudInfos.Keys.Select(Regex.Escape));

    private void InitMesh(Texture? texture)
    {
        if (_go is not { IsDestroyed: false })
            _go = new SceneObject(typeof(T).Name);

        _go.Layer = Layer;
        _go.Transform.SetParent(MapCameraScaler.Instance?.LevelCollection?.Transform);
        _mesh ??= new Mesh();
        _mesh.Clear();

        var renderer = _go.GetOrAdd<MeshRenderer>();
        renderer.Mesh = _mesh;
        renderer.Material = new Material(Shader.Find(ShaderName)) { MainTexture = texture };
        renderer.SortingOrder = SortingOrder;
    }

    private void BuildMeshRender()
    {
        _vertices.Clear();
        _indices.Clear();
        foreach (T graphic in _huds)
        {
            graphic.CalcTriangles(_vertices.Count);
            _indices.AddRange(graphic.Triangles);
            for (int i = 0; i < graphic.Vertices.Length; i++)
                _vertices.Add(new Vertex(graphic.Vertices[i], graphic.Colors[i], graphic.Uvs[i]));
        }

        _mesh?.Set(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));
    }

    /// <summary>
    /// As much of a graphic's slice as the mesh has: the graphic may have grown since the last rebuild.
    /// </summary>
    private Span<Vertex> SliceOf(IHUDGraphic graphic)
    {
        if (_mesh is null || graphic.Offset >= _mesh.Vertices.Length)
            return [];

        Span<Vertex> rest = _mesh.EditVertices()[graphic.Offset..];
        return rest[..Math.Min(rest.Length, graphic.Vertices.Length)];
    }
}
