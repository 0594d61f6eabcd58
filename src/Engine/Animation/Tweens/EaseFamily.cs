namespace Tarnvale.Engine.Animation;

/// <summary>The shapes of an <see cref="Ease"/>.</summary>
public enum EaseFamily
{
    Linear,
    Sine,
    Quadratic,
    Cubic,
    Quartic,
    Quintic,
    Exponential,
    Circular,
    Back,
    Elastic,
    Bounce,

    /// <summary>Kicks out and swings back to 0. Like the two below, it has no direction.</summary>
    Punch,

    /// <summary>Swings to both sides of 0 and dies down.</summary>
    Shake,

    /// <summary>Reaches 1 and trembles there.</summary>
    Spring,
}
