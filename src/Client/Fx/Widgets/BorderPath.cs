namespace Tarnvale.Client.Fx;

/// <summary>The clockwise lap inside a panel's border, with round corners. Points are offsets from its top left.</summary>
public sealed class BorderPath
{
    /// <summary>The distance from the edges.</summary>
    const float LIGHT_INNER = 6;

    /// <summary>The distance from the edges at which a corner begins.</summary>
    const float LIGHT_ROT_INNER = 9;
    const float CornerLength = (LIGHT_ROT_INNER - LIGHT_INNER) * MathF.PI / 2;

    /// <summary>Straight legs start at even indexes, corners at odd ones.</summary>
    readonly Vector2[] lightPath;

    public BorderPath(Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        lightPath =
        [
            new(LIGHT_ROT_INNER, -LIGHT_INNER),
            new(w - LIGHT_ROT_INNER, -LIGHT_INNER),
            new(w - LIGHT_INNER, -LIGHT_ROT_INNER),
            new(w - LIGHT_INNER, LIGHT_ROT_INNER - h),
            new(w - LIGHT_ROT_INNER, LIGHT_INNER - h),
            new(LIGHT_ROT_INNER, LIGHT_INNER - h),
            new(LIGHT_INNER, LIGHT_ROT_INNER - h),
            new(LIGHT_INNER, -LIGHT_ROT_INNER),
        ];
        Length = Enumerable.Range(0, lightPath.Length).Sum(LengthOf);
    }

    public float Length { get; }

    /// <summary>The point after some distance from the left end of the top edge, over any number of laps.</summary>
    public Vector2 PointAt(float distance)
    {
        distance = Maths.Repeat(distance, Length);
        int leg = 0;
        while (leg < lightPath.Length - 1 && distance >= LengthOf(leg))
            distance -= LengthOf(leg++);
        float t = distance / LengthOf(leg);
        return IsCorner(leg) ? RoundCorner(leg, t) : Vector2.Lerp(lightPath[leg], EndOf(leg), t);
    }

    static bool IsCorner(int leg) => leg % 2 == 1;

    Vector2 EndOf(int leg) => lightPath[(leg + 1) % lightPath.Length];

    float LengthOf(int leg) => IsCorner(leg) ? CornerLength : Vector2.Distance(lightPath[leg], EndOf(leg));

    Vector2 RoundCorner(int leg, float t)
    {
        var (start, end) = (lightPath[leg], EndOf(leg));
        bool leavesLevelEdge = leg % 4 == 1;
        var centre = leavesLevelEdge ? new Vector2(start.X, end.Y) : new Vector2(end.X, start.Y);
        var (sin, cos) = MathF.SinCos(t * MathF.PI / 2);
        return centre + (start - centre) * cos + (end - centre) * sin;
    }
}
