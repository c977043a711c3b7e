using System.Numerics;

namespace Game.Tests.Tools;

/// <summary>Assertions on world points for the rope tests.</summary>
internal static class RopeAssert
{
    /// <summary>Fails unless <paramref name="actual"/> lies within <paramref name="tolerance"/> units of <paramref name="expected"/>.</summary>
    public static void Near(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected} within {tolerance}, got {actual}");
}
