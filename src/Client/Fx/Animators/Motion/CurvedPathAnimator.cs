namespace Tarnvale.Client.Fx;

/// <summary>Follows a smooth path through points in the parent's space, taking equal time between each two.</summary>
public sealed class CurvedPathAnimator : EffectAnimator
{
    [Authored]
    public List<Vector3> points = [];

    public override EffectAnimatorType _type => EffectAnimatorType.Curved;

    /// <summary>One segment from each point to the next.</summary>
    public Catmull3[] catmulls => field ??= [.. Enumerable.Range(0, Math.Max(0, points.Count - 1)).Select(SegmentFrom)];

    public override void Simulation()
    {
        if (catmulls.Length == 0)
            return;
        float along = CalcRateClamped() * catmulls.Length;
        int index = Maths.Clamp(Maths.FloorToInt(along), 0, catmulls.Length - 1);
        Transform.LocalPosition = catmulls[index].Get(along - index).ToEngine();
    }

    Catmull3 SegmentFrom(int i) =>
        Catmull3.Through(
            points[Math.Max(0, i - 1)].ToRoom(),
            points[i].ToRoom(),
            points[i + 1].ToRoom(),
            points[Math.Min(points.Count - 1, i + 2)].ToRoom()
        );
}
