namespace Tarnvale.Engine.Rendering;

/// <summary>Fades scenery into a colour with distance. The one enabled last counts.</summary>
public sealed class Fog : Component
{
    static readonly List<Fog> active = [];

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public float Start { get; set; } = 20;

    [Authored]
    public float End { get; set; } = 120;

    internal static Fog? Current => active.Count > 0 ? active[^1] : null;

    /// <summary>The fog at a depth is depth * x + y.</summary>
    internal Vector2 Slope => new Vector2(1, -Start) / MathF.Max(0.001f, End - Start);

    protected override void OnEnabled() => active.Add(this);

    protected override void OnDisabled() => active.Remove(this);
}
