using System.Numerics;

namespace Tidewing.Game.Tests.weapons;

/// <summary>Vector comparisons within a tolerance, with both values in the failure message.</summary>
internal static class AssertNear
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
    }
}
