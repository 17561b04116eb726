using System.Numerics;
using Engine;

namespace Varn;

public sealed partial class CampMap
{
    /// <summary>How far back <see cref="GetDirection"/> looks, in path units.</summary>
    private const int DirectionLookBack = 100;

    /// <summary>The path distance at each corner.</summary>
    private readonly List<int> wayStepDist = [];

    private readonly List<FVector2> wayStepOriented = [];
    private readonly List<int> wayStepOrientedMagnitude = [];

    /// <summary>The length of the whole path.</summary>
    public int TotalDist => wayStepDist.Count > 0 ? wayStepDist[^1] : 0;

    /// <summary>A corner of the path; the origin for an index that the path does not have.</summary>
    public FVector2 GetPoint(int index) =>
        index >= 0 && index < Data.points.Count ? Place(Data.points[index]) : new FVector2(0, 0);

    /// <summary>The world position of a corner without this map's offset and scale.</summary>
    public Vector3 PointVector3(int index) => new FVector2(Data.points[index].x, Data.points[index].y).ToVector3();

    /// <summary>The segment that holds a path distance; a corner belongs to the segment that ends there.</summary>
    /// <returns>-1 beyond the end of the path.</returns>
    public int FindMoveSegmentIndex(int distance, out int intoSegment)
    {
        intoSegment = 0;
        if (distance <= 0)
            return 0;

        for (int i = 0; i + 1 < wayStepDist.Count; i++)
        {
            if (wayStepDist[i + 1] >= distance)
            {
                intoSegment = distance - wayStepDist[i];
                return i;
            }
        }

        return -1;
    }

    /// <summary>The place at a path distance; beyond the end of the path, its first point.</summary>
    /// <returns>As <see cref="FindMoveSegmentIndex"/>.</returns>
    public int GetOffsetPoint(int distance, out FVector2 position)
    {
        int segment = FindMoveSegmentIndex(distance, out int intoSegment);
        position = GetPoint(Math.Max(segment, 0));
        if (intoSegment > 0)
        {
            float perUnit = 1f / wayStepOrientedMagnitude[segment];
            position.x += (int)MathF.Round(perUnit * wayStepOriented[segment].x * intoSegment);
            position.y += (int)MathF.Round(perUnit * wayStepOriented[segment].y * intoSegment);
        }

        return segment;
    }

    public (FVector2 Vector, int Length) GetDirectionVector(int segment) =>
        (wayStepOriented[segment], wayStepOrientedMagnitude[segment]);

    /// <summary>2 where the path goes up or down, 1 where it has gone sideways for a while, otherwise 0.</summary>
    public int GetDirection(int distance)
    {
        FVector2 here = SegmentAt(distance);
        if (here.y != 0)
            return 2;
        return here.x != 0 && SegmentAt(distance - DirectionLookBack).x != 0 ? 1 : 0;
    }

    private FVector2 SegmentAt(int distance) =>
        wayStepOriented.ElementAtOrDefault(FindMoveSegmentIndex(distance, out _));

    private void CalcWayStep()
    {
        int total = 0;
        for (int i = 0; i < Data.points.Count; i++)
        {
            if (i > 0)
            {
                FVector2 step = GetPoint(i) - GetPoint(i - 1);
                wayStepOriented.Add(step);
                wayStepOrientedMagnitude.Add(step.magnitude);
                total += step.magnitude;
            }

            wayStepDist.Add(total);
        }
    }
}
