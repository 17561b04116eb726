using System.Numerics;

namespace GameTests;

/// <summary>Assertions that allow for the rounding of single precision.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.002f, $"Expected {expected}, but it is {actual}.");
}
