namespace Tarnvale.Client.Common;

/// <summary>One Catmull-Rom segment in space, held as the coefficients of its cubic.</summary>
public sealed class Catmull3
{
    public Vector3 c1,
        c2,
        c3,
        c4;

    public Catmull3(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) => Set(p0, p1, p2, p3);

    /// <summary>Makes it the segment from p1 at rate 0 to p2 at rate 1.</summary>
    public void Set(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        c1 = p1;
        c2 = p0 * -0.5f + p2 * 0.5f;
        c3 = p0 + p1 * -2.5f + p2 * 2 + p3 * -0.5f;
        c4 = p0 * -0.5f + p1 * 1.5f + p2 * -1.5f + p3 * 0.5f;
    }

    public Vector3 Get(float rate) => ((c4 * rate + c3) * rate + c2) * rate + c1;
}
