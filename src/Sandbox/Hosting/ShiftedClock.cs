namespace Tarnvale.Sandbox;

/// <summary>The real clock, set forward or back.</summary>
sealed class ShiftedClock(TimeSpan shift) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + shift;
}
