namespace Tarnvale.Core.Room;

/// <summary>The easing of an effect animator.</summary>
public enum PresetCurve
{
    Linear,
    Increase,
    Decrease,
    Bounce,
    Return,
    Shake,
    Custom = 10,
}
