namespace Tarnvale;

/// <summary>
/// A clock that moves only when a test moves it, and then fires the timers that fall due on the way, in their order,
/// on the test's own thread: timeouts, delays and periodic timers made on it wait for the test, not for real time.
/// </summary>
/// <param name="start">Its moment when made; the Unix epoch unless given. Its timestamps count from 0 then.</param>
sealed class ManualClock(DateTimeOffset? start = null) : TimeProvider
{
    readonly DateTimeOffset start = start ?? DateTimeOffset.UnixEpoch;
    readonly List<Timer> timers = [];
    long elapsedTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>Its time; setting it moves it there, which may not be back.</summary>
    public DateTimeOffset Now
    {
        get => GetUtcNow();
        set => Advance(value - Now);
    }

    public override long GetTimestamp() => Interlocked.Read(ref elapsedTicks);

    public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromTicks(GetTimestamp());

    public void Advance(int milliseconds) => Advance(TimeSpan.FromMilliseconds(milliseconds));

    /// <summary>Moves it on that far, firing each timer as its moment comes.</summary>
    public void Advance(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        long end = GetTimestamp() + span.Ticks;
        while (NextDue(end) is { } due)
            due.Fire();
        Interlocked.Exchange(ref elapsedTicks, end);
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>The first timer due by then, with the clock moved to its moment and the timer set for its next.</summary>
    Timer? NextDue(long end)
    {
        lock (timers)
        {
            // Without a query: the rooms' tests count what each step allocates.
            Timer? due = null;
            foreach (var timer in timers)
                if (timer.DueAt <= end && (due is null || timer.DueAt < due.DueAt))
                    due = timer;
            if (due is null)
                return null;
            Interlocked.Exchange(ref elapsedTicks, Math.Max(GetTimestamp(), due.DueAt));
            if (due.Period > 0)
                due.DueAt += due.Period;
            else
                timers.Remove(due);
            return due;
        }
    }

    sealed class Timer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        public long DueAt;
        public long Period;

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                clock.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                DueAt = clock.GetTimestamp() + dueTime.Ticks;
                Period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
                clock.timers.Add(this);
                return true;
            }
        }

        public void Dispose()
        {
            lock (clock.timers)
                clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
