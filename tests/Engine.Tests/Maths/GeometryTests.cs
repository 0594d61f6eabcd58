/*
 * Pins down the conventions of the engine's vector, rotation, transform, smoothing and ray code
 * with small cases whose results can be worked out by hand. Results are compared by distance
 * through Near, or to a few decimals, because rotations leave rounding errors. The tests share no
 * state of their own; each builds the values or scene objects it needs.
 */
namespace Tarnvale.Engine.Tests;

public sealed class GeometryTests : StageTest
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"{actual} is not {expected}");

    /// <summary>
    /// At x = 90 the y and z turns share one axis and only their combination is defined, so that
    /// row expects the reading with z at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(300, 180, 5)]
    [InlineData(90, 40, 0)]
    public void EulerAnglesAndLookRotationAgree(float x, float y, float z)
    {
        var turn = Quaternion.Euler(x, y, z);
        Near(new(x, y, z), turn.EulerAngles);
        // Rebuilds the turn from its forward and up directions, then compares the third axis,
        // which was not handed over.
        Near(turn * Vector3.Right, Quaternion.LookRotation(turn * Vector3.Forward, turn * Vector3.Up) * Vector3.Right);
    }

    [Fact]
    public void AQuarterTurnFacesRightAndSlerpGoesBeyondItsEnd()
    {
        Near(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        // Forward to right is 90 degrees, so a factor of 2 goes on to 180 degrees, which is back:
        // the factor is not clamped to 1.
        Near(Vector3.Back, Vector3.Slerp(Vector3.Forward, Vector3.Right, 2));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacement()
    {
        var parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 2, 3), new(0, 90, 0), new(1, 2, 4));
        var child = new SceneObject().Transform;
        child.Position = new(5, 6, 7);
        child.SetParent(parent);
        Near(new(5, 6, 7), child.Position);
        Near(Vector3.Forward, child.Forward);
    }

    [Fact]
    public void SmoothingKeepsItsSpeedLimitAndArrives()
    {
        float value = 0,
            velocity = 0;
        for (int i = 0; i < 1000; i++)
        {
            // At most 2 units per second in steps of 0.02 s allows 0.04 a step, with a tenth of
            // slack. Ten units then need about 250 of the 1000 steps, which leaves time to arrive.
            float next = Maths.Smooth(value, 10, ref velocity, 0.2f, 2, 0.02f);
            Assert.InRange(next - value, 0, 2 * 0.02f * 1.1f);
            value = next;
        }
        Assert.Equal(10, value, 0.01f);
    }

    [Theory]
    [InlineData(0, 10, 0, 0.17262f, 3.27579f)] // one step worked by hand: x = 0.2, decay = 1 / 1.22108
    [InlineData(5, 5, -1, 5, 0)] // at the target and moving down: reaching it from above ends there
    [InlineData(5, 5, 1, 5.08189f, 0.65516f)] // at the target and moving up: it overshoots and comes back later
    [InlineData(10, 0, -200, 0, 0)] // a step that would pass the target ends on it
    public void TheSpringStepsAsTheGameAlwaysHas(float current, float target, float speed, float next, float speedAfter)
    {
        // Infinity takes the speed limit out of play. The call also writes the new speed back
        // through the reference, which the next assertion reads.
        Assert.Equal(next, Maths.Smooth(current, target, ref speed, 1, float.PositiveInfinity, 0.1f), 4);
        Assert.Equal(speedAfter, speed, 4);
    }

    [Fact]
    public void ARayMeetsABoxOnlyAhead()
    {
        // The box is centred at 5 and is 2 wide, so its near face is at 4.
        Box3 box = new(new(0, 0, 5), new(2));
        Assert.True(new Ray(Vector3.Zero, Vector3.Forward).Hits(box, out float distance));
        Assert.Equal(4, distance);
        Assert.False(new Ray(Vector3.Zero, Vector3.Back).Hits(box, out _));
    }
}
