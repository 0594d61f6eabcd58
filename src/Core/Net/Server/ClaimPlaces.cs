namespace Tarnvale.Core.Net;

/// <summary>
/// The places that the side channel proofs of one port hold, together, for copies whose frames have not come yet: one
/// for each source that sent one, which bounds what a stranger who sprays every security number from many ports makes
/// the port hold. Once all are taken, those whose copies have waited past <see cref="Life"/> are given back, and a copy
/// that still finds none is not remembered; a client's own frame follows its copy at once.
/// </summary>
/// <param name="most">How many places there are.</param>
/// <param name="expireAll">Gives back, of every proof of the port, the places of copies older than the timestamp.</param>
internal sealed class ClaimPlaces(int most, TimeProvider clock, Action<long>? expireAll = null)
{
    /// <summary>How long a copy keeps its place while every place is taken.</summary>
    public static readonly TimeSpan Life = TimeSpan.FromSeconds(2);

    private readonly Lock sweeping = new();
    private int taken;
    private long lastSweep;
    private bool hasSwept;

    public TimeProvider Clock => clock;

    /// <summary>How many places are taken.</summary>
    public int Taken => Volatile.Read(ref taken);

    public bool TryTake()
    {
        if (Interlocked.Increment(ref taken) <= most)
            return true;
        Interlocked.Decrement(ref taken);
        return false;
    }

    public void Give(int count) => Interlocked.Add(ref taken, -count);

    /// <summary>Gives back the places of copies past their life, at most once in a life.</summary>
    /// <returns>Whether it did so now; the caller, called from no proof's lock, may then try again.</returns>
    public bool Sweep()
    {
        long now = clock.GetTimestamp();
        lock (sweeping)
        {
            if (hasSwept && clock.GetElapsedTime(lastSweep, now) < Life)
                return false;
            (hasSwept, lastSweep) = (true, now);
        }
        expireAll?.Invoke(now - (long)(Life.TotalSeconds * clock.TimestampFrequency));
        return true;
    }
}
