using System.Numerics;
using Platform;
using Platform.Diagnostics;
using Platform.Scene;

/// <summary>Draws a camp of a map template from its children "Points", "Cells" and "SuperPoint".</summary>
public abstract class CampGizmos : DebugDrawing
{
    private const float HundredthsPerUnit = 100;
    private const float PointRadius = 0.15f;
    private const float SuperPointRadius = 0.5f;
    private const float ArrowHeadLength = 0.5f;
    private const float Cos30 = 0.866f;
    private const float Sin30 = 0.5f;

    public int cellRow { get; set; } = 3;

    public int cellColumn { get; set; } = 5;

    /// <summary>In hundredths of a world unit. It is the only measure that shows in the drawing.</summary>
    public int cellSize { get; set; } = 76;

    public int cellMargin { get; set; } = 10;

    public Transform? campA => Transform.Find("CampA");

    /// <summary>The colour comes with the path: a camp without one keeps the colour that was used last.</summary>
    protected void DescribeCamp(Sketch sketch, Transform? camp, Color color)
    {
        if (camp == null)
            return;

        IReadOnlyList<Transform> points = camp.Find("Points")?.Children ?? [];
        for (int i = 0; i < points.Count; i++)
        {
            sketch.Color = color;
            if (i + 1 < points.Count)
                DescribeArrow(sketch, points[i].Position, points[i + 1].Position);
            sketch.Sphere(points[i].Position, PointRadius);
        }

        foreach (Transform cell in camp.Find("Cells")?.Children ?? [])
            sketch.Cube(cell.Position, cellSize / HundredthsPerUnit);
        if (camp.Find("SuperPoint") is { } superPoint)
            sketch.Sphere(superPoint.Position, SuperPointRadius);
    }

    private static void DescribeArrow(Sketch sketch, Vector3 start, Vector3 end)
    {
        Vector3 back = (start - end).XY().WithZ().Normalized() * ArrowHeadLength;
        var aside = new Vector3(-back.Y, back.X, 0);
        sketch.Line(start, end);
        sketch.Line(end, end + back * Cos30 + aside * Sin30);
        sketch.Line(end, end + back * Cos30 - aside * Sin30);
    }
}
