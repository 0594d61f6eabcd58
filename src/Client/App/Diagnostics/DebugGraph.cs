namespace Tarnvale.Client.App;

/// <summary>One of the debug page's graphs: a caption, and a line that takes a sample on its right each second.</summary>
public sealed class DebugGraph : Component
{
    public const float GRAPH_MAX = 150;
    const float PointGap = 10;

    readonly Vector2[] points = [.. Enumerable.Range(0, 20).Select(i => new Vector2(i * PointGap, 0))];

    [Authored]
    Text caption;

    [Authored]
    Polyline line;

    /// <summary>How many seconds of a stall count towards the next sample.</summary>
    [Authored]
    float mostCarried = 0.5f;

    float gap;

    /// <summary>Lets a frame's time pass; true when the next sample is due.</summary>
    public bool Advance()
    {
        gap += Clock.UnscaledDelta;
        if (gap <= 1)
            return false;
        gap = Math.Min(mostCarried, gap - 1);
        return true;
    }

    /// <param name="level">1 and more reach the top.</param>
    public void Add(FormattableString text, float level)
    {
        caption.Value = FormattableString.Invariant(text);
        for (var i = 1; i < points.Length; i++)
            points[i - 1].Y = points[i].Y;
        points[^1].Y = Math.Min(1, level) * GRAPH_MAX;
        line.Points = points;
    }
}
