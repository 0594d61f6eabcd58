/*
 * Compares vectors by the distance between them, which may equal the tolerance.
 */
namespace Tarnvale.Client.Tests;

static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}");
}
