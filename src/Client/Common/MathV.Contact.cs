namespace Tarnvale.Client.Common;

partial class MathV
{
    const float ContactSearchDegrees = 60;
    const int ContactSearchSteps = 8;

    /// <summary>
    /// A point of a circle that lies on the boundary of an ellipse with half-axes along x and z, or as near to it as
    /// the search gets. Zero when the two do not overlap.
    /// </summary>
    /// <param name="isRightCheck">Which of the two crossings to look for.</param>
    public static Vector3 IntersectEllipseCircle(
        Vector3 circlePos,
        float circleRadius,
        Vector3 ellipsePos,
        Vector2 ellipseHV,
        bool isRightCheck
    )
    {
        var offset = circlePos - ellipsePos;
        var guess = GuessContactDirection(offset, ellipseHV) * circleRadius;
        if (EllipseUnits(0) > 1)
            return Vector3.Zero;

        var (low, high) = isRightCheck ? (-ContactSearchDegrees, 0f) : (0f, ContactSearchDegrees);
        for (int step = 0; step < ContactSearchSteps; step++)
        {
            if (Error(float.Lerp(low, high, 0.25f)) < Error(float.Lerp(low, high, 0.75f)))
                high = (low + high) / 2;
            else
                low = (low + high) / 2;
        }
        return circlePos + Turned((low + high) / 2);

        Vector3 Turned(float degrees) =>
            Vector3.Transform(guess, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * RadiansPerDegree));
        float EllipseUnits(float degrees) => (PLANE(Turned(degrees) + offset) / ellipseHV).Length();
        float Error(float degrees) => MathF.Abs(EllipseUnits(degrees) - 1);
    }

    static Vector3 GuessContactDirection(Vector3 offset, Vector2 halfAxes)
    {
        var outward = offset.Normalized;
        var toBoundary = (outward * new Vector3(halfAxes.X, 1, halfAxes.Y) - offset).Normalized;
        var toEllipse = (-outward * new Vector3(halfAxes.Y, 1, halfAxes.X)).Normalized;
        return Vector3.Slerp(toEllipse, toBoundary, 0.75f);
    }
}
