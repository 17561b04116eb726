/*
 * Records outline marks and replays them as plain coloured strips. Line, Sphere and Cube drop the
 * z of their points and store them with the colour set at that moment. Paint draws the marks in
 * the order they were added and keeps them, so they show again until Clear.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Diagnostics;

/// <summary>Lines, spheres and cubes at world positions, shown as their outlines in the x-y plane.</summary>
public sealed class Sketch
{
    private const float LineWidth = 0.05f;
    private const int CircleSides = 20;

    private readonly List<Mark> _marks = [];

    public enum Shape
    {
        Line,
        Sphere,
        Cube,
    }

    /// <summary>For the marks that are added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    public IReadOnlyList<Mark> Marks => _marks;

    public void Line(Vector3 from, Vector3 to) => _marks.Add(new Mark(Shape.Line, Color, from.XY(), to.XY(), 0));

    public void Sphere(Vector3 center, float radius) =>
        _marks.Add(new Mark(Shape.Sphere, Color, center.XY(), center.XY(), radius));

    public void Cube(Vector3 center, float edge) =>
        _marks.Add(new Mark(Shape.Cube, Color, center.XY(), center.XY(), edge));

    internal void Clear()
    {
        _marks.Clear();
        Color = Color.White;
    }

    /// <summary>
    /// Sets neither the painter's transform nor its blend, so the caller must have both in place.
    /// </summary>
    internal void Paint(Painter painter)
    {
        foreach (Mark mark in _marks)
        {
            if (mark.Shape == Shape.Line)
                Stroke(painter, mark.From, mark.To, mark.Color);
            else if (mark.Shape == Shape.Sphere)
                Polygon(painter, mark, CircleSides, mark.Size);
            else
                Polygon(painter, mark, sides: 4, mark.Size / MathF.Sqrt(2));
        }
    }

    /// <summary>
    /// The radius reaches the corners, hence a cube's division by the root of 2: edge 2 gives
    /// radius 1.414 and corners 1 from the centre on each axis.
    /// </summary>
    private static void Polygon(Painter painter, Mark mark, int sides, float radius)
    {
        for (int side = 0; side < sides; side++)
            Stroke(painter, Corner(side), Corner(side + 1), mark.Color);

        // The half step puts a square's first corner at 45 degrees, which aligns its sides with
        // the axes. Corner(sides) lies a full turn past Corner(0), closing the outline.
        Vector2 Corner(int index)
        {
            (float sin, float cos) = MathF.SinCos((index + 0.5f) * MathF.Tau / sides);
            return mark.From + new Vector2(cos, sin) * radius;
        }
    }

    private static void Stroke(Painter painter, Vector2 from, Vector2 to, Color color) =>
        painter.Strip(null, [new(from.WithZ(), LineWidth, color), new(to.WithZ(), LineWidth, color)]);

    /// <param name="Size">A sphere's radius or a cube's edge; both have their centre in both points.</param>
    public readonly record struct Mark(Shape Shape, Color Color, Vector2 From, Vector2 To, float Size);
}
