namespace Tarnvale.Sandbox;

/// <summary>
/// The ranked records of the newest accounts that have a nickname, as they are stored, kept from one ranking to the
/// next rather than read anew from each of their documents: the lobby's lists read fifty documents' values with
/// SQLite's JSON functions, which held the realm's lock for 6 to 8 ms each time. A commit of an account that changes
/// what they hold, or that may enter them, forgets them, and so does a commit of another connection to the file.
/// </summary>
sealed class KeptRanking
{
    readonly Lock gate = new();
    List<RankedRecord>? kept;
    int keptMost;
    long keptVersion;

    /// <param name="version">The database's version of what other connections committed, as the reading sees it.</param>
    /// <returns>The records kept of that many accounts, or none if they may no longer be what is stored.</returns>
    public IReadOnlyList<RankedRecord>? Take(int most, long version)
    {
        lock (gate)
            return kept is not null && keptMost == most && keptVersion == version ? kept : null;
    }

    public IReadOnlyList<RankedRecord> Keep(int most, long version, List<RankedRecord> records)
    {
        lock (gate)
            (kept, keptMost, keptVersion) = (records, most, version);
        return records;
    }

    /// <summary>
    /// Told of an account whose document a commit has stored: forgets the records if the account is among them and
    /// its record is another now, or no longer has a nickname, or if it has one and may now be among the newest.
    /// </summary>
    public void Stored(Account account)
    {
        lock (gate)
        {
            if (kept is null)
                return;
            bool isNamed = !string.IsNullOrEmpty(account.Nick);
            int at = kept.FindIndex(record => record.Uid == account.Uid);
            bool changes =
                at >= 0
                    ? !isNamed || kept[at] != RankedRecord.Of(account)
                    : isNamed && (kept.Count < keptMost || account.Uid > kept[^1].Uid);
            if (changes)
                kept = null;
        }
    }
}
