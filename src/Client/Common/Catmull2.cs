namespace Tarnvale.Client.Common;

/// <summary>One Catmull-Rom segment on the ground, held as the coefficients of its cubic.</summary>
public sealed class Catmull2
{
    public Vector2 c1,
        c2,
        c3,
        c4;

    public Catmull2() { }

    /// <summary>The segment from p1 at rate 0 to p2 at rate 1.</summary>
    public Catmull2(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var curve = new Catmull3(new(p0, 0), new(p1, 0), new(p2, 0), new(p3, 0));
        (c1, c2, c3, c4) = (curve.c1.AsVector2(), curve.c2.AsVector2(), curve.c3.AsVector2(), curve.c4.AsVector2());
    }

    public Vector2 Get(float rate) => ((c4 * rate + c3) * rate + c2) * rate + c1;
}
