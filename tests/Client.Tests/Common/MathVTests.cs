/*
 * Checks the geometry helpers: headings, curve segments, the contact of a circle with an ellipse,
 * and the shift of a point towards the camera that is drawing.
 */
namespace Tarnvale.Client.Tests;

public sealed class MathVTests
{
    /// <summary>
    /// Forward is +Z and gives 0, and left gives -90. The last case is slightly longer than a unit
    /// vector and must still give 0, not NaN.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, -90)]
    [InlineData(0, 1.0000002f, 0)]
    public void HeadingsRunClockwiseFromForward(float x, float z, float heading) =>
        Assert.Equal(heading, MathV.DirDegree(new Vector3(x, 0, z)), 0.001f);

    [Fact]
    public void ASegmentRunsBetweenItsInnerPoints()
    {
        // The segment runs from the second point to the third; the first and last are not on its
        // ends.
        var segment = Catmull2.Through(new(0, 0), new(1, 2), new(4, 3), new(9, 1));

        Assert.Equal((new Vector2(1, 2), new Vector2(4, 3)), (segment.Get(0).ToEngine(), segment.Get(1).ToEngine()));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void TheContactPointLiesOnBothShapes(bool right, int side)
    {
        // The ellipse reaches z = 2 and the circle spans z from 1.7 to 3.7, so they cross once on
        // each side. Three times as far out, at z = 8.1, they do not meet and the answer is zero.
        Vector3 centre = new(0, 0, 2.7f);

        var point = MathV.IntersectEllipseCircle(centre, 1, Vector3.Zero, new Vector2(3, 2), right);

        Assert.Equal(1, Vector3.Distance(point, centre), 0.001f);
        Assert.Equal(1, new Vector2(point.X / 3, point.Z / 2).Length(), 0.01f);
        Assert.Equal(side, Math.Sign(point.X));
        Assert.Equal(Vector3.Zero, MathV.IntersectEllipseCircle(centre * 3, 1, Vector3.Zero, new Vector2(3, 2), right));
    }

    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 2)]
    public void AFullBumpReachesTheNearPlaneOfTheDrawingCamera(bool orthographic, float x)
    {
        Stage.Reset();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.Near) = (orthographic, 0.999f);
        Vector3 point = new(2, 0, 10),
            bumped = default;
        camera.Drawn += _ => bumped = MathV.BUMP_MAX(point, 1);

        Graphics.DrawFrame();

        // In perspective the point slides along its line to the camera, from (2, 0, 10) to x = 2 /
        // 10. An orthographic camera moves it straight back and x stays 2.
        Assert.Equal(0, Vector3.Distance(new Vector3(x, 0, 1), bumped), 0.001f);
        // No camera is drawing any more, so the point comes back unchanged.
        Assert.Equal(point, MathV.BUMP_MAX(point, 1));
    }
}
