using System.Net;

namespace Tarnvale.Sandbox;

/// <summary>
/// The new accounts that each address has made within the last hour, within a bound for each address: signing in is
/// free, and every new account is kept for good. It may be used from any thread.
/// </summary>
sealed class SignUps(int mostHourly, TextWriter log, TimeProvider clock)
{
    static readonly TimeSpan window = TimeSpan.FromHours(1);

    /// <summary>Past this many addresses, those with no sign-up in the window are forgotten.</summary>
    const int AddressesKept = 1024;

    readonly Lock gate = new();
    readonly Dictionary<IPAddress, Queue<DateTimeOffset>> made = [];
    readonly RefusalBursts refused = new(clock);

    /// <summary>Counts a new account made from the address.</summary>
    /// <exception cref="Refusal">The address has made as many in the last hour as it may.</exception>
    public void Admit(IPAddress from, DateTimeOffset now)
    {
        lock (gate)
        {
            if (!made.TryGetValue(from, out var times))
            {
                ForgetQuietAddresses(now);
                made[from] = times = [];
            }
            Forget(times, now);
            if (times.Count >= mostHourly)
            {
                if (refused.Begins())
                    log.WriteLine(
                        $"{from} has made {mostHourly} accounts within an hour; its further sign-ups are refused"
                    );
                throw Refusal.OfBound(eFRET_FAILED);
            }
            times.Enqueue(now);
        }
    }

    /// <summary>
    /// Whether the address may make another account now, so that nothing is made ahead for a sign-up that will be
    /// refused.
    /// </summary>
    public bool Allows(IPAddress from, DateTimeOffset now)
    {
        lock (gate)
        {
            if (!made.TryGetValue(from, out var times))
                return mostHourly > 0;
            Forget(times, now);
            return times.Count < mostHourly;
        }
    }

    static void Forget(Queue<DateTimeOffset> times, DateTimeOffset now)
    {
        while (times.TryPeek(out var first) && now - first >= window)
            times.Dequeue();
    }

    void ForgetQuietAddresses(DateTimeOffset now)
    {
        if (made.Count < AddressesKept)
            return;
        foreach (var (address, times) in made)
        {
            Forget(times, now);
            if (times.Count == 0)
                made.Remove(address);
        }
    }
}
