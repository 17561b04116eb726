using System.Numerics;
using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>A rounded rectangle, made of triangles so that its edge is smooth and sharp at any window size.</summary>
public sealed class Box : Widget
{
    private const int PointsPerCorner = 9;
    private const int PointsPerRing = 4 * PointsPerCorner;
    private const int MostRings = 4;

    private static readonly Vector2[] Directions = [.. Enumerable.Range(0, PointsPerRing).Select(DirectionOf)];

    /// <summary>The inside of the first ring, then one band for each further ring.</summary>
    private static readonly int[] Indices =
        [.. InsideIndices(), .. Enumerable.Range(1, MostRings - 1).SelectMany(Band)];

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the fill blends from <see cref="Color"/> at the top to this.</summary>
    public Color? BottomColor { get; set; }

    public float Radius { get; set; }

    /// <summary>The width of a line along the inside of the edge.</summary>
    public float Border { get; set; }

    public Color BorderColor { get; set; } = Color.Black;

    /// <param name="color">In the notation of <see cref="Color.Parse"/>.</param>
    public void SetColor(string color) => Color = Color.Parse(color);

    private protected override void Paint(Painter painter, float alpha)
    {
        if (Width <= 0 || Height <= 0)
            return;

        Color top = Faded(Color, alpha);
        if (Radius == 0 && Border == 0 && BottomColor == null)
            painter.Quad(Area, top);
        else
            PaintRings(painter, top, Faded(BottomColor ?? Color, alpha), Faded(BorderColor, alpha));
    }

    /// <summary>Every change of colour is spread over one pixel, which is what smooths the edges.</summary>
    private void PaintRings(Painter painter, Color top, Color bottom, Color border)
    {
        float halfPixel = 0.5f / painter.PixelsPerUnitAt(Vector2.Zero);
        Span<Vertex> vertices = stackalloc Vertex[MostRings * PointsPerRing];
        int rings = 0;

        AddRing(vertices, ref rings, Border + halfPixel, top, bottom);
        if (Border > 0)
        {
            (top, bottom) = (border, border);
            AddRing(vertices, ref rings, Math.Max(Border - halfPixel, halfPixel), top, bottom);
            AddRing(vertices, ref rings, halfPixel, top, bottom);
        }
        AddRing(vertices, ref rings, -halfPixel, Faded(top, 0), Faded(bottom, 0));

        const int IndicesPerBand = 6 * PointsPerRing;
        int insideCount = Indices.Length - (MostRings - 1) * IndicesPerBand;
        int first = Color.A == 0 && BottomColor == null ? insideCount : 0;
        int end = insideCount + (rings - 1) * IndicesPerBand;
        painter.Triangles(null, vertices[..(rings * PointsPerRing)], Indices.AsSpan(first..end));
    }

    private void AddRing(Span<Vertex> vertices, ref int rings, float inset, Color top, Color bottom)
    {
        float halfSide = Math.Min(Width, Height) / 2;
        float cornerInset = Math.Min(Math.Max(Radius, inset), halfSide);
        float radius = Math.Max(cornerInset - inset, 0);
        for (int i = 0; i < PointsPerRing; i++)
        {
            int corner = i / PointsPerCorner;
            var center = new Vector2(
                corner is 0 or 1 ? Width - cornerInset : cornerInset,
                corner is 0 or 3 ? cornerInset : Height - cornerInset);
            Vector2 point = center + Directions[i] * radius;
            Color color = top == bottom ? top : Color.Lerp(top, bottom, point.Y / Height);
            vertices[rings * PointsPerRing + i] = new Vertex(point.WithZ(), color, default);
        }
        rings++;
    }

    /// <summary>Clockwise from the top of the top right corner.</summary>
    private static Vector2 DirectionOf(int point)
    {
        float quarterTurns = point / PointsPerCorner + point % PointsPerCorner / (PointsPerCorner - 1f);
        (float sin, float cos) = MathF.SinCos(quarterTurns * MathF.PI / 2);
        return new Vector2(sin, -cos);
    }

    /// <summary>Level strips from side to side, which a software renderer fills faster than a fan of slivers.</summary>
    private static IEnumerable<int> InsideIndices() => Enumerable.Range(0, PointsPerRing / 2 - 1)
        .SelectMany(right => QuadIndices(right, right + 1, PointsPerRing - 2 - right, PointsPerRing - 1 - right));

    private static IEnumerable<int> Band(int ring) => Enumerable.Range(0, PointsPerRing).SelectMany(point =>
    {
        (int inner, int outer) = ((ring - 1) * PointsPerRing, ring * PointsPerRing);
        int next = (point + 1) % PointsPerRing;
        return QuadIndices(inner + point, outer + point, outer + next, inner + next);
    });

    private static int[] QuadIndices(int a, int b, int c, int d) => [a, b, c, a, c, d];
}
