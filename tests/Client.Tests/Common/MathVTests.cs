namespace Tarnvale.Client.Tests;

public sealed class MathVTests
{
    [Theory]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, -90)]
    [InlineData(0, 1.0000002f, 0)]
    public void HeadingsRunClockwiseFromForward(float x, float z, float heading) =>
        Assert.Equal(heading, MathV.DirDegree(new Vector3(x, 0, z)), 0.001f);

    [Fact]
    public void ASegmentRunsBetweenItsInnerPoints()
    {
        var segment = new Catmull2(new(0, 0), new(1, 2), new(4, 3), new(9, 1));

        Assert.Equal((new Vector2(1, 2), new Vector2(4, 3)), (segment.Get(0), segment.Get(1)));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void TheContactPointLiesOnBothShapes(bool right, int side)
    {
        Vector3 centre = new(0, 0, 2.7f);

        var point = MathV.IntersectEllipseCircle(centre, 1, Vector3.Zero, new Vector2(3, 2), right);

        Assert.Equal(1, Vector3.Distance(point, centre), 0.001f);
        Assert.Equal(1, new Vector2(point.X / 3, point.Z / 2).Length(), 0.01f);
        Assert.Equal(side, Math.Sign(point.X));
        Assert.Equal(Vector3.Zero, MathV.IntersectEllipseCircle(centre * 3, 1, Vector3.Zero, new Vector2(3, 2), right));
    }
}
