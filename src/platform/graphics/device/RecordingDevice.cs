using System.Runtime.CompilerServices;

namespace Platform.Graphics;

/// <summary>A device without a screen: it notes the calls of the current frame and shows black.</summary>
public sealed class RecordingDevice : IGraphicsDevice
{
    private readonly List<RecordedDraw> _draws = [];
    private readonly ConditionalWeakTable<Mesh, Uploads> _uploads = [];
    private readonly Arena<Vertex> _vertices = new();
    private readonly Arena<Instance> _instances = new();
    private RenderTexture? _target;

    public GraphicsAdapter Adapter { get; } = new("None", "", "");

    /// <summary>The calls since the frame began. Their vertices and instances are valid until the next frame.</summary>
    public IReadOnlyList<RecordedDraw> Draws => _draws;

    public HashSet<ShaderProgram> Prepared { get; } = [];

    /// <summary>How often a real device would have copied the mesh so far.</summary>
    public int UploadCount(Mesh mesh) => _uploads.TryGetValue(mesh, out Uploads? uploads) ? uploads.Count : 0;

    public void BeginFrame()
    {
        _draws.Clear();
        _vertices.Reset();
        _instances.Reset();
    }

    public void SetTarget(RenderTexture? target) => _target = target;

    public void Clear(Color color)
    {
    }

    public void Draw(in DrawCall call)
    {
        Uploads uploads = _uploads.GetValue(call.Mesh, static _ => new Uploads());
        if (uploads.Version != call.Mesh.Version)
        {
            uploads.Version = call.Mesh.Version;
            uploads.Count++;
        }

        _draws.Add(new RecordedDraw(
            _target, call.Mesh, call.Program, call.Blend, call.Transform, call.Texture, call.Sheets, call.Data,
            call.Tint, call.Parameters, call.Clip,
            _vertices.Keep(call.Mesh.Vertices), _instances.Keep(call.Instances)));
    }

    public void Prepare(ShaderProgram program) => Prepared.Add(program);

    public void ReadPixels(int width, int height, Span<byte> rgba) => rgba.Clear();

    private sealed class Uploads
    {
        public int Version = -1;
        public int Count;
    }

    private sealed class Arena<T>
    {
        private T[] _items = [];
        private int _used;

        public void Reset() => _used = 0;

        public ArraySegment<T> Keep(ReadOnlySpan<T> items)
        {
            // Segments handed out earlier go on pointing into the old array.
            if (_used + items.Length > _items.Length)
                (_items, _used) = (new T[2 * (_items.Length + items.Length)], 0);

            var kept = new ArraySegment<T>(_items, _used, items.Length);
            items.CopyTo(kept);
            _used += items.Length;
            return kept;
        }
    }
}
