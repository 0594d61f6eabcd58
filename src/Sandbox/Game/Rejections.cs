namespace Tarnvale.Sandbox;

/// <summary>
/// The accounts that a guild or a player turned down, each with when, which wait before they may ask there again. Those
/// whose wait is over are dropped whenever the list is read or added to, so that it keeps only those that still hold.
/// </summary>
static class Rejections
{
    /// <summary>Notes that the account was turned down now.</summary>
    public static void Note(Dictionary<long, DateTimeOffset> rejected, long uid, DateTimeOffset now, TimeSpan wait)
    {
        ForgetPast(rejected, now, wait);
        rejected[uid] = now;
    }

    /// <summary>Whether the account was turned down too lately to ask again.</summary>
    public static bool Hold(Dictionary<long, DateTimeOffset> rejected, long uid, DateTimeOffset now, TimeSpan wait)
    {
        ForgetPast(rejected, now, wait);
        return rejected.ContainsKey(uid);
    }

    static void ForgetPast(Dictionary<long, DateTimeOffset> rejected, DateTimeOffset now, TimeSpan wait)
    {
        foreach (var (uid, when) in rejected)
            if (now - when >= wait)
                rejected.Remove(uid);
    }
}
