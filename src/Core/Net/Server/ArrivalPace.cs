using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// How many new connections each address may open in a second: an allowance that grows back at that pace, up to a
/// second's worth, so that a crowd may arrive at once. A stranger who opens connections without pause cannot make the
/// server read, hold and put out more of them than that, nor try more logins than that, each of which needs a
/// connection of its own. Its time is that of the clock that it is given. It may be used from any thread.
/// </summary>
public sealed class ArrivalPace(int perSecond, TimeProvider clock)
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();

    /// <summary>What each address has left, and when it last opened one.</summary>
    private readonly Dictionary<IPAddress, (double Left, long At)> allowances = [];
    private long lastSweep = clock.GetTimestamp();

    public int PerSecond => perSecond;

    /// <summary>Notes a new connection from the address.</summary>
    /// <returns>Whether it may stay; one that may not takes nothing of the allowance.</returns>
    public bool Admits(IPAddress from)
    {
        long now = clock.GetTimestamp();
        lock (gate)
        {
            ForgetRefilled(now);
            double left = allowances.TryGetValue(from, out var was) ? Refilled(was.Left, was.At, now) : perSecond;
            bool admits = left >= 1;
            allowances[from] = (admits ? left - 1 : left, now);
            return admits;
        }
    }

    private double Refilled(double left, long at, long now) =>
        Math.Min(perSecond, left + perSecond * clock.GetElapsedTime(at, now).TotalSeconds);

    /// <summary>
    /// Once a second, forgets the addresses that have opened none for a second, whose allowance is whole again, so that
    /// the many addresses of a crowd are not kept for long.
    /// </summary>
    private void ForgetRefilled(long now)
    {
        if (clock.GetElapsedTime(lastSweep, now) < Second)
            return;
        lastSweep = now;
        foreach (var (address, allowance) in allowances)
            if (clock.GetElapsedTime(allowance.At, now) >= Second)
                allowances.Remove(address);
    }
}
