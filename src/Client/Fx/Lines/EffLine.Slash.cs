namespace Tarnvale.Client.Fx;

public sealed partial class EffLine
{
    const float LeastSqrSpacing = 0.01f;

    /// <summary>The arc runs from minus this many degrees to plus as many.</summary>
    [Authored]
    public float slashAngle = 90;

    [Authored]
    public float slashSideRadius = 2;

    /// <summary>The arc is laid down in the world as the part moves, and stays where the blade passed.</summary>
    [Authored]
    public bool worldSpaceSlash;

    readonly List<Vector3> worldSpacePoints = [];
    int totalPart;
    float pieceAngle;

    /// <summary>The piece that the previous build reached, and how far into it.</summary>
    int lastPart;
    float lastRate;
    Vector3 lastPosition;
    Quaternion lastRotation = Quaternion.Identity;

    public bool HasBegunSlash => worldSpacePoints.Count > 0;

    public void BuildWorldSpaceSlash(float rate)
    {
        if (!HasBegunSlash)
            BeginSlash();
        int end = Math.Min((int)(totalPart * rate), totalPart - 1);
        float fraction = totalPart * rate - end;
        SweepTo(end, fraction);
        (lastPart, lastRate, lastPosition, lastRotation) = (end, fraction, Transform.Position, Transform.Rotation);
        if (worldSpacePoints.Count >= 2)
            ShowNewestFirst();
    }

    void BeginSlash()
    {
        totalPart = SegmentsOf(2 * slashAngle);
        pieceAngle = 2 * slashAngle / totalPart;
        (lastPosition, lastRotation) = (Transform.Position, Transform.Rotation);
        worldSpacePoints.Capacity = totalPart + 1;
        worldSpacePoints.Add(SlashPoint(pieces: 0, moved: 0));
    }

    /// <summary>Spreads the pieces swept since the previous build along the part's movement in that time.</summary>
    void SweepTo(int end, float fraction)
    {
        float from = lastPart + lastRate;
        float to = end + fraction;
        for (int piece = lastPart; piece <= end; piece++)
        {
            float reached = piece < end ? piece + 1 : to;
            var point = SlashPoint(reached, moved: piece < end ? (reached - from) / (to - from) : 1);
            if (piece + 1 < worldSpacePoints.Count)
                worldSpacePoints[piece + 1] = point;
            else if (Vector3.DistanceSquared(point, worldSpacePoints[^1]) > LeastSqrSpacing)
                worldSpacePoints.Add(point);
        }
    }

    Vector3 SlashPoint(float pieces, float moved) =>
        Vector3.Lerp(lastPosition, Transform.Position, moved)
        + Quaternion.Lerp(lastRotation, Transform.Rotation, moved)
            * ArcPoint(pieces * pieceAngle - slashAngle, slashSideRadius);

    void ShowNewestFirst()
    {
        Line.PointCount = worldSpacePoints.Count;
        for (int i = 0; i < worldSpacePoints.Count; i++)
            Line.SetPoint(i, worldSpacePoints[^(i + 1)]);
    }
}
