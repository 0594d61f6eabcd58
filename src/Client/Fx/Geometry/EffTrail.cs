namespace Tarnvale.Client.Fx;

/// <summary>An effect's part that leaves a trail. Its first value is the trail's width.</summary>
public sealed class EffTrail : EffectGeometry
{
    public TrailRenderer? Trail => renderer as TrailRenderer;

    protected override void _SetValueA(float value) => Trail?.Width = value;
}
