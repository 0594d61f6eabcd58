namespace Tarnvale.Core.Net;

/// <summary>Tells which refusal begins a burst, so that a flood of them is logged once: a refusal after a quiet while.</summary>
public sealed class RefusalBursts
{
    private static readonly long quietMilliseconds = (long)TimeSpan.FromSeconds(10).TotalMilliseconds;

    private long lastRefused;

    /// <summary>Notes a refusal.</summary>
    /// <returns>True when it begins a burst.</returns>
    public bool Begins()
    {
        long now = Environment.TickCount64;
        long last = Interlocked.Exchange(ref lastRefused, now);
        return last == 0 || now - last > quietMilliseconds;
    }
}
