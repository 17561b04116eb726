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

    private readonly List<T> huds = [];
    private readonly Queue<T> hudPool = new();
    private readonly Dictionary<string, IHUDInfo> hudInfos = [];
    private readonly List<int> _indices = [];
    private readonly List<Vertex> _vertices = [];
    private SceneObject? go;
    private MeshRenderer? meshRender;
    private bool refreshRender;

    /// <summary>The object layer; read by <see cref="Initial"/>.</summary>
    public int Layer { get; set; } = Layers.Default;

    /// <summary>Higher orders draw later; read by <see cref="Initial"/>.</summary>
    public int SortingOrder { get; set; } = 1;

    public virtual string? KeyPattern => null;

    /// <summary>Every graphic that the canvas has made, pooled ones included, in the order of their making.</summary>
    protected IReadOnlyList<T> Huds => huds;

    private Mesh? CanvasMesh => meshRender?.Mesh;

    /// <summary>Starts afresh with these infos, whose sprites all lie on one texture.</summary>
    public void Initial(IReadOnlyList<I> infos)
    {
        huds.Clear();
        hudPool.Clear();
        hudInfos.Clear();
        foreach (I info in infos)
        {
            if (info.GetKey() is { Length: > 0 } key)
                hudInfos.TryAdd(key, info);
        }

        if (infos.Count > 0)
            InitMesh(infos[0].GetTexture());

        OnInitial();
    }

    /// <summary>Once per frame. The rebuild comes first, so that the animations patch the new mesh.</summary>
    public void Update(float delta)
    {
        if (refreshRender)
        {
            refreshRender = false;
            BuildMeshRender();
        }

        OnUpdate(delta);
    }

    /// <summary>A graphic without content. It shows from the next <see cref="Update"/> on.</summary>
    public T CreateHUD()
    {
        if (!hudPool.TryDequeue(out T? graphic))
        {
            graphic = new T();
            graphic.SetContext(this);
            huds.Add(graphic);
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
            hudPool.Enqueue(graphic);
    }

    public void Dispose()
    {
        go?.Destroy();
        CanvasMesh?.Dispose();
        go = null;
        meshRender = null;
        huds.Clear();
        hudPool.Clear();
        OnDispose();
    }

    public IHUDInfo GetHUDInfo(ReadOnlySpan<char> key)
    {
        return hudInfos.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out IHUDInfo? info)
            ? info
            : EmptyInfo;
    }

    public void RefreshRender() => refreshRender = true;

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
    protected string JoinKeys() => string.Join('|', hudInfos.Keys.Select(Regex.Escape));

    private void InitMesh(Texture? texture)
    {
        if (go is not { IsDestroyed: false })
            go = new SceneObject(typeof(T).Name);

        go.Layer = Layer;
        go.Transform.SetParent(MapCameraScaler.Instance?.LevelCollection?.Transform);
        meshRender = go.GetOrAdd<MeshRenderer>();
        meshRender.Mesh ??= new Mesh();
        meshRender.Mesh.Clear();
        meshRender.Material = new Material(Shader.Find(ShaderName)) { MainTexture = texture };
        meshRender.SortingOrder = SortingOrder;
    }

    private void BuildMeshRender()
    {
        _vertices.Clear();
        _indices.Clear();
        foreach (T graphic in huds)
        {
            graphic.CalcTriangles(_vertices.Count);
            _indices.AddRange(graphic.Triangles);
            for (int i = 0; i < graphic.Vertices.Length; i++)
                _vertices.Add(new Vertex(graphic.Vertices[i], graphic.Colors[i], graphic.Uvs[i]));
        }

        CanvasMesh?.Set(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));
    }

    /// <summary>
    /// As much of a graphic's slice as the mesh has: the graphic may have grown since the last rebuild.
    /// </summary>
    private Span<Vertex> SliceOf(IHUDGraphic graphic)
    {
        if (CanvasMesh is not { } mesh || graphic.Offset >= mesh.Vertices.Length)
            return [];

        Span<Vertex> rest = mesh.EditVertices()[graphic.Offset..];
        return rest[..Math.Min(rest.Length, graphic.Vertices.Length)];
    }
}
