using System.Numerics;
using Platform.Graphics;

namespace Platform.Effects;

/// <summary>A band along the way that its object has come, thinning and fading with age.</summary>
public sealed class Trail : Renderer
{
    private const int MaxPoints = 128;

    private readonly List<(Vector3 Position, float Time)> _points = [];

    /// <summary>Game seconds until a point of the band is gone.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>At the head, in world units; the object's scale does not change it.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Stretched from the tail to the head; null for plain colour.</summary>
    public Texture? Texture { get; set; }

    public BlendMode Blend { get; set; }

    /// <summary>Forgets the way so far, so that a jump to a new place leaves no streak.</summary>
    public void Clear() => _points.Clear();

    protected override void OnLateUpdate()
    {
        while (_points.Count == MaxPoints || (_points.Count > 0 && Time.Elapsed - _points[0].Time >= Lifetime))
            _points.RemoveAt(0);

        Vector3 position = Transform.Position;
        if (_points.Count == 0 || _points[^1].Position != position)
            _points.Add((position, Time.Elapsed));
    }

    protected override void Draw(Painter painter)
    {
        Span<StripPoint> strip = stackalloc StripPoint[_points.Count];
        for (int i = 0; i < strip.Length; i++)
        {
            float left = 1 - (Time.Elapsed - _points[i].Time) / Lifetime;
            strip[i] = new StripPoint(_points[i].Position, Width * left, Color with { A = Color.A * left });
        }

        painter.Blend = Blend;
        painter.Transform = painter.World;
        painter.Strip(Texture, strip);
    }
}
