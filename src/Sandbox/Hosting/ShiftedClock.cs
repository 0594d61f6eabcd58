namespace Tarnvale.Sandbox;

/// <summary>
/// The real clock, set forward or back, and running at a pace: at 1 it keeps the real one's seconds, at 4 it runs four
/// of its own in each real one, timers and timestamps alike, from the moment that it is made.
/// </summary>
sealed class ShiftedClock : TimeProvider
{
    readonly TimeSpan shift;
    readonly double pace;
    readonly DateTimeOffset madeAt = System.GetUtcNow();
    readonly long madeAtStamp = System.GetTimestamp();

    public ShiftedClock(TimeSpan shift, double pace = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pace);
        (this.shift, this.pace) = (shift, pace);
    }

    public override DateTimeOffset GetUtcNow() => madeAt + shift + Paced(System.GetUtcNow() - madeAt);

    public override long TimestampFrequency => System.TimestampFrequency;

    public override long GetTimestamp() =>
        pace == 1 ? System.GetTimestamp() : madeAtStamp + (long)((System.GetTimestamp() - madeAtStamp) * pace);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        pace == 1
            ? System.CreateTimer(callback, state, dueTime, period)
            : new PacedTimer(System.CreateTimer(callback, state, Real(dueTime), Real(period)), this);

    TimeSpan Paced(TimeSpan real) => pace == 1 ? real : real * pace;

    /// <summary>The real span that a span of this clock takes; an infinite one stays so.</summary>
    TimeSpan Real(TimeSpan span) => span == Timeout.InfiniteTimeSpan || pace == 1 ? span : span / pace;

    sealed class PacedTimer(ITimer timer, ShiftedClock clock) : ITimer
    {
        public bool Change(TimeSpan dueTime, TimeSpan period) => timer.Change(clock.Real(dueTime), clock.Real(period));

        public void Dispose() => timer.Dispose();

        public ValueTask DisposeAsync() => timer.DisposeAsync();
    }
}
