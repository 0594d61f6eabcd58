namespace Tarnvale.Engine.Animation;

/// <summary>How a clip moves the local placement of one node. An empty name means the player's own object.</summary>
public sealed record NodeTrack(
    string Node,
    KeyTrack? Position = null,
    KeyTrack? Rotation = null,
    KeyTrack? Scale = null
)
{
    public float EndTime => MathF.Max(Position?.EndTime ?? 0, MathF.Max(Rotation?.EndTime ?? 0, Scale?.EndTime ?? 0));
}
