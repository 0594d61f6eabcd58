/*
 * Asserts that two vectors lie no further apart than the tolerance; plane vectors are lifted to y
 * = 0 and take the same check.
 */
using VirtualQorin;

namespace Tarnvale.Core.Tests;

/// <summary>Compares vectors up to rounding.</summary>
static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Equal(new Vector3(expected.x, 0, expected.y), new(actual.x, 0, actual.y), tolerance);
}
