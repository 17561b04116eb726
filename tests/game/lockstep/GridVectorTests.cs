/*
 * Checks the integer grid vector: conversion from world positions, drawing offset and scale,
 * equality and rounded lengths.
 */
using System.Numerics;
using Engine;

namespace GameTests;

public sealed class GridVectorTests
{
    [Fact]
    public void A_world_position_is_rounded_to_hundredths_and_not_truncated()
    {
        var point = new FVector2(new Vector3(1.234f, 0.5f, 7f));

        // One world unit is 1000 grid units, and 1.234 becomes 1230, not 1234.
        Assert.Equal((1230, 500), (point.x, point.y));
        Assert.Equal(-1234560, new FVector2(new Vector3(-1234.56f, 0, 0)).x);
    }

    [Fact]
    public void Offset_and_scale_count_for_drawing_and_boxed_equality_only()
    {
        var placed = new FVector2(1000, 2000, new Vector3(1, 2, 3), 2f);
        var plain = new FVector2(1000, 2000);

        // For x, 1000 units are 1, times scale 2 plus offset 1 gives 3; the offset's z is dropped.
        Assert.Equal(new Vector3(3, 6, 0), placed.ToVector3());
        Assert.True(placed == plain);
        Assert.False(placed.Equals((object)plain));
        Assert.True((placed + new FVector2(0, 0)).Equals((object)plain));
        Assert.Equal(500_000, FVector2.Distance(new FVector2(0, 0), new FVector2(300_000, -400_000)));
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 3, 4)]
    [InlineData(3, 4, 5)]
    public void A_length_is_rounded_to_the_nearest_grid_unit(int x, int y, int length)
    {
        // The root of 2 is 1.41 and gives 1; the root of 13 is 3.61 and gives 4.
        Assert.Equal(length, new FVector2(x, y).magnitude);
        Assert.Equal(length, FVector2.Distance(new FVector2(x, y), new FVector2(0, 0)));
    }
}
