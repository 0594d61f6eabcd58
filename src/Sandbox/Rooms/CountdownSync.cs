namespace Tarnvale.Sandbox;

/// <summary>
/// Sets the clients' countdown of a bout right every few seconds, to the room's clock: each client's own watch starts
/// when its notice arrives and runs on the client's clock, so two screens drifted apart.
/// </summary>
sealed class CountdownSync
{
    static readonly TimeSpan span = TimeSpan.FromSeconds(5);

    /// <summary>Written again for each setting right; a send copies it into a frame of its own.</summary>
    readonly VEvent notice = new(eBS_REMAIN_TIME_SYNC_NOT);

    TimeSpan next = TimeSpan.MaxValue;
    TimeSpan end;

    /// <summary>Counts down to <paramref name="end"/> of the room's clock from now; the first notice goes at once.</summary>
    public void Start(TimeSpan now, TimeSpan end) => (next, this.end) = (now, end);

    public void Stop() => next = TimeSpan.MaxValue;

    /// <summary>The notice of the whole seconds left, when one is due.</summary>
    public VEvent? Due(TimeSpan now)
    {
        if (now < next)
            return null;
        next += span;
        var body = notice.Write();
        body.Clear();
        body.Put((int)Math.Ceiling(Math.Max(0, (end - now).TotalSeconds)));
        return notice;
    }
}
