namespace Tarnvale.Engine.Animation;

/// <summary>The end at which an <see cref="Ease"/> is slow.</summary>
public enum EaseDirection
{
    In,
    Out,
    InOut,
}
