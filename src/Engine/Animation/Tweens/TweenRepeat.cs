namespace Tarnvale.Engine.Animation;

/// <summary>What a <see cref="Tween"/> does at the end of a run.</summary>
public enum TweenRepeat
{
    Once,
    Restart,
    PingPong,
}
