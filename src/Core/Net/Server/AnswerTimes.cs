namespace Tarnvale.Core.Net;

/// <summary>Answer times in whole milliseconds, kept for their percentiles. Not safe across threads.</summary>
public sealed class AnswerTimes
{
    /// <summary>Longer answers count in the last slot.</summary>
    const int Slots = 10_000;

    readonly int[] counts = new int[Slots + 1];

    public int Count { get; private set; }

    /// <summary>In milliseconds, those beyond the slots counted as the last.</summary>
    public int Longest { get; private set; }

    public void Add(float seconds)
    {
        int slot = Math.Clamp((int)MathF.Round(seconds * 1000), 0, Slots);
        counts[slot]++;
        Count++;
        Longest = Math.Max(Longest, slot);
    }

    public void Clear()
    {
        Array.Clear(counts);
        (Count, Longest) = (0, 0);
    }

    /// <returns>The smallest time that at least that share of the answers did not exceed; 0 without answers.</returns>
    public int Percentile(double share)
    {
        long needed = (long)Math.Ceiling(share * Count);
        long seen = 0;
        for (int ms = 0; ms <= Slots; ms++)
            if ((seen += counts[ms]) >= needed && seen > 0)
                return ms;
        return 0;
    }
}
