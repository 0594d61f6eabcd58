namespace Tarnvale.Engine;

/// <summary>An unchanging cubic curve through keys in time order; level before the first and after the last.</summary>
public sealed class KeyCurve(params CurveKey[] keys)
{
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    public static KeyCurve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>Straight lines through (time, value) points.</summary>
    public static KeyCurve Linear(params ReadOnlySpan<Vector2> points)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            Vector2 before = points[Math.Max(i - 1, 0)],
                after = points[Math.Min(i + 1, keys.Length - 1)];
            keys[i] = new(points[i].X, points[i].Y, Slope(before, points[i]), Slope(points[i], after));
        }
        return new(keys);
    }

    /// <summary>A curve that comes to rest at each (time, value) point.</summary>
    public static KeyCurve Eased(params IEnumerable<Vector2> points) =>
        new([.. points.Select(p => new CurveKey(p.X, p.Y))]);

    /// <summary>Reads "0 0, 0.2 1, 1 0" (straight lines), "ease 0 0, 1 1", or one number for a constant.</summary>
    public static KeyCurve Parse(string text)
    {
        const string Ease = "ease ";
        if (!text.Contains(' '))
            return Constant(ValueText.Parse<float>(text));
        return text.StartsWith(Ease, StringComparison.Ordinal)
            ? Eased(ValueText.Parse<Vector2[]>(text[Ease.Length..]))
            : Linear(ValueText.Parse<Vector2[]>(text));
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        return keys[^1].Value;
    }

    static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span,
            rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * rest * (from.SlopeOut * rest - to.SlopeIn * t);
    }

    static float Slope(Vector2 from, Vector2 to) => to.X == from.X ? 0 : (to.Y - from.Y) / (to.X - from.X);
}
