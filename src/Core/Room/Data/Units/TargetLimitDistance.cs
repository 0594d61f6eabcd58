namespace Tarnvale.Core.Room;

/// <summary>How far an action looks for its targets.</summary>
public enum TargetLimitDistance
{
    Short,
    Middle,
    Long,
    Longest,
    Unlimited,
}
