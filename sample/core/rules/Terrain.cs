using System.Text.Json;

namespace Sample.Core.Rules;

/// <summary>A map position in thousandths of a world unit.</summary>
internal readonly record struct Point(int X, int Y)
{
    /// <summary>Rounded to the nearest integer, as the client measures path segments.</summary>
    public int DistanceTo(Point other)
    {
        long dx = X - other.X;
        long dy = Y - other.Y;
        long square = dx * dx + dy * dy;
        long root = square;
        for (long next = (root + 1) / 2; next < root; next = (root + square / root) / 2)
            root = next;
        return (int)(square - root * root > root ? root + 1 : root);
    }
}

/// <summary>
/// The cells and the path of a camp. Each client draws its own camp as the map's camp A and the rival's as the mirror
/// image, so the rules give every camp the geometry of camp A.
/// </summary>
internal sealed class Terrain
{
    private readonly Point[] _corners;
    private readonly int[] _cornerDistances;

    private Terrain(int columns, Point[] cells, Point[] corners)
    {
        if (columns < 1 || corners.Length < 2)
            throw new InvalidDataException("A map needs columns and a path.");
        Columns = columns;
        Cells = cells;
        _corners = corners;
        _cornerDistances = new int[corners.Length];
        for (int i = 1; i < corners.Length; i++)
            _cornerDistances[i] = _cornerDistances[i - 1] + corners[i].DistanceTo(corners[i - 1]);
    }

    public int Columns { get; }

    public Point[] Cells { get; }

    public int PathLength => _cornerDistances[^1];

    public int FirstCorner => _cornerDistances[1];

    public static Terrain Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        JsonElement camp = document.RootElement.GetProperty("campA");
        return new Terrain(
            document.RootElement.GetProperty("column").GetInt32(), Points(camp, "cells"), Points(camp, "points"));
    }

    public Point PathPoint(int distance)
    {
        int end = 1;
        while (end < _corners.Length - 1 && _cornerDistances[end] < distance)
            end++;
        (Point from, Point to) = (_corners[end - 1], _corners[end]);
        long along = distance - _cornerDistances[end - 1];
        long length = Math.Max(_cornerDistances[end] - _cornerDistances[end - 1], 1);
        return new Point(
            from.X + (int)((to.X - from.X) * along / length), from.Y + (int)((to.Y - from.Y) * along / length));
    }

    public bool AreNeighbours(int cellA, int cellB) =>
        Math.Abs(cellA / Columns - cellB / Columns) + Math.Abs(cellA % Columns - cellB % Columns) == 1;

    private static Point[] Points(JsonElement camp, string name) =>
    [
        .. camp.GetProperty(name).EnumerateArray()
            .Select(point => new Point(point.GetProperty("x").GetInt32(), point.GetProperty("y").GetInt32())),
    ];
}
