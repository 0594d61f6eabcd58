namespace Tarnvale.Sandbox;

/// <summary>
/// How many times each sender has done something within the last <paramref name="window"/>, so that past
/// <paramref name="most"/> the sender is held back until the oldest of them has passed. Not safe across threads.
/// </summary>
sealed class RecentCounts<TKey>(int most, TimeSpan window, TimeProvider clock)
    where TKey : notnull
{
    /// <summary>When each sender did it within the window, the oldest first.</summary>
    readonly Dictionary<TKey, Queue<DateTimeOffset>> done = [];

    /// <summary>Whether the sender has done it as often as the window allows.</summary>
    public bool IsFull(TKey sender)
    {
        if (!done.TryGetValue(sender, out var times))
            return false;
        var now = clock.GetUtcNow();
        while (times.TryPeek(out var oldest) && now - oldest >= window)
            times.Dequeue();
        return times.Count >= most;
    }

    /// <summary>Counts one more time of the sender's, which must have found the window not full.</summary>
    public void Add(TKey sender)
    {
        var times = done.TryGetValue(sender, out var kept) ? kept : done[sender] = new();
        times.Enqueue(clock.GetUtcNow());
    }
}
