namespace Tarnvale.Sandbox;

/// <summary>
/// The log's lines of refused requests: one for a burst of one request refused to one sender with one code, and one
/// each quiet time while it lasts, with a bound for each sender and for all together in each ten seconds, so that a
/// stranger's flood cannot take the log. Ids that name no event count as one request. Safe on any thread.
/// </summary>
sealed class RefusalLog(TimeProvider clock, TextWriter log)
{
    readonly RefusalLines<RefusedSender, (EEventID? Request, VError Code)> lines = new(clock);

    /// <param name="where">Where it was refused, after whom, such as a battle room; nothing for a server's own.</param>
    public void Note(RefusedSender refused, EEventID id, VError code, string where = "")
    {
        EEventID? request = Enum.IsDefined(id) ? id : null;
        if (!lines.Takes(refused, (request, code), out int passedOver))
            return;
        string who = refused.Account is { } uid ? $"account {uid}" : $"{refused.Address}";
        string unknown = request is null ? ", an id that names no event," : "";
        string others = passedOver > 0 ? $" ({passedOver} more refusals took no line since the last)" : "";
        log.WriteLine($"refused {id}{unknown} of {who}{where}: {code}{others}");
    }
}
