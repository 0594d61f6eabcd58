namespace Tarnvale.Engine.Rendering;

/// <summary>A ribbon that starts at its object and runs back along the way that it came.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>Oldest first.</summary>
    readonly List<(Vector3 Position, float Time)> marks = [];
    float now;

    /// <summary>Seconds after which a place drops off the end.</summary>
    [Authored]
    public float Time { get; set; } = 0.5f;

    /// <summary>How far the object moves before the trail gets another point.</summary>
    [Authored]
    public float Spacing { get; set; } = 0.1f;

    [Authored]
    public bool UnscaledTime { get; set; }

    /// <summary>The marks of a trail that gets one a frame, at the frame rate for which a list of them is sized once.</summary>
    const int MarksPerSecond = 60;

    public void Clear() => marks.Clear();

    protected override void OnCreated()
    {
        base.OnCreated();
        marks.Capacity = (int)MathF.Ceiling(Time * MarksPerSecond) + 2;
    }

    protected override void OnDisabled()
    {
        Clear();
        base.OnDisabled();
    }

    protected override void OnReused()
    {
        base.OnReused();
        Clear();
        now = 0;
    }

    protected override void OnLateFrame()
    {
        now += UnscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        while (marks.Count > 0 && now - marks[0].Time > Time)
            marks.RemoveAt(0);
        if (marks.Count == 0 || Vector3.Distance(marks[^1].Position, Transform.Position) >= Spacing)
            marks.Add((Transform.Position, now));
    }

    protected override void CollectPath(List<Vector3> points)
    {
        points.Add(Transform.Position);
        for (int i = marks.Count - 1; i >= 0; i--)
            if (marks[i].Position != points[^1])
                points.Add(marks[i].Position);
    }
}
