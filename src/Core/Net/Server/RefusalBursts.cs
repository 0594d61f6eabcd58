namespace Tarnvale.Core.Net;

/// <summary>
/// Tells which refusals of a flood are logged, so that a flood of them takes a line rather than one each: the first of a
/// burst, which ends once <see cref="Quiet"/> has passed without a refusal. One that repeats also logs the next refusal
/// after <see cref="Quiet"/> has passed since its last line, however long the burst lasts, and counts those between.
/// Its time is that of the clock that it is given. It may be used from any thread.
/// </summary>
public sealed class RefusalBursts(TimeProvider clock)
{
    /// <summary>The quiet time unless another is given.</summary>
    public static readonly TimeSpan DefaultQuiet = TimeSpan.FromSeconds(10);

    private readonly Lock gate = new();
    private readonly Burst burst = new();

    public TimeSpan Quiet { get; init; } = DefaultQuiet;

    /// <summary>Whether a long burst is told of again, once in each <see cref="Quiet"/>.</summary>
    public bool Repeats { get; init; }

    /// <summary>Notes a refusal.</summary>
    /// <returns>True when it is to be logged.</returns>
    public bool Begins() => Begins(out _);

    /// <summary>Notes a refusal.</summary>
    /// <param name="passedOver">When it is to be logged, how many were not since the last that was.</param>
    /// <returns>True when it is to be logged.</returns>
    public bool Begins(out int passedOver)
    {
        lock (gate)
            return burst.Notes(clock.GetUtcNow(), Quiet, Repeats, out passedOver);
    }

    /// <summary>The refusals of one run, and when the last of them and the last logged came.</summary>
    internal sealed class Burst
    {
        private DateTimeOffset? lastRefused;
        private DateTimeOffset lastLogged;
        private int passedOver;

        public DateTimeOffset? LastRefused => lastRefused;

        public bool Notes(DateTimeOffset now, TimeSpan quiet, bool repeats, out int passedOverSince)
        {
            bool isLogged =
                lastRefused is not { } last || now - last >= quiet || (repeats && now - lastLogged >= quiet);
            lastRefused = now;
            passedOverSince = passedOver;
            if (!isLogged)
            {
                passedOver++;
                return false;
            }
            (lastLogged, passedOver) = (now, 0);
            return true;
        }
    }
}

/// <summary>
/// <see cref="RefusalBursts"/> for each of many keys, such as accounts, each with bursts of its own. A key whose burst is
/// over is forgotten within a quiet time or two, so that many keys cannot fill the memory.
/// </summary>
public sealed class RefusalBursts<TKey>(TimeProvider clock)
    where TKey : notnull
{
    private readonly Lock gate = new();
    private readonly Dictionary<TKey, RefusalBursts.Burst> bursts = [];
    private DateTimeOffset nextSweep;

    public TimeSpan Quiet { get; init; } = RefusalBursts.DefaultQuiet;

    /// <inheritdoc cref="RefusalBursts.Repeats"/>
    public bool Repeats { get; init; }

    /// <inheritdoc cref="RefusalBursts.Begins()"/>
    public bool Begins(TKey key)
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            ForgetOld(now);
            if (!bursts.TryGetValue(key, out var burst))
                bursts[key] = burst = new();
            return burst.Notes(now, Quiet, Repeats, out _);
        }
    }

    /// <summary>Ends the key's burst before its quiet time, for a refusal whose cause is known to be over.</summary>
    public void End(TKey key)
    {
        lock (gate)
            bursts.Remove(key);
    }

    private void ForgetOld(DateTimeOffset now)
    {
        if (now < nextSweep)
            return;
        nextSweep = now + Quiet;
        foreach (var (key, burst) in bursts)
            if (now - burst.LastRefused >= Quiet)
                bursts.Remove(key);
    }
}
