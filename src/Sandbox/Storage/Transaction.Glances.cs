using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tarnvale.Sandbox;

// What is read of other players for chat lines, friends' lists and rankings: a few values of each document, never the
// whole of one, since a rich account's is about 200 KB and a line or a list would parse one or fifty of them under the
// realm's lock.
partial class Transaction
{
    /// <summary>
    /// The first of the account's heroes in the order of <see cref="Account.ShownHero"/>: the one played last, or else
    /// the first; a hero's key in the document is its id.
    /// </summary>
    const string ShownHeroFirst =
        "FROM json_each(document, '$.Heroes') ORDER BY CAST(key AS INTEGER) = json_extract(document, '$.RecentHero') DESC, id LIMIT 1";

    const string SpeakerQuery = $"""
        SELECT uid, json_extract(document, '$.Nick'), (SELECT key {ShownHeroFirst}),
            (SELECT json_extract(value, '$.Info.exp') {ShownHeroFirst})
        FROM accounts WHERE uid = $1
        """;

    const string RankedQuery = $"""
        SELECT uid, json_extract(document, '$.Nick'), (SELECT key {ShownHeroFirst}),
            json_extract(document, '$.Pvp.Season'), json_extract(document, '$.Pvp.Ranked.Rating'),
            json_extract(document, '$.Pvp.Ranked.Wins') + json_extract(document, '$.Pvp.Ranked.Losses')
                + json_extract(document, '$.Pvp.Ranked.Draws')
        FROM accounts WHERE nick_key NOT NULL ORDER BY uid DESC LIMIT $1
        """;

    /// <summary>The account's nickname and shown hero, as the transaction has them; none if there is no account.</summary>
    public Speaker? SpeakerOf(long uid)
    {
        if (opened.TryGetValue(uid, out var entry))
            return Speaker.Of(entry.Account);
        using var command = Command(SpeakerQuery, uid);
        using var rows = command.ExecuteReader();
        return rows.Read()
            ? new(rows.GetInt64(0), rows.GetString(1), HeroIn(rows, 2), rows.IsDBNull(3) ? 0 : rows.GetInt32(3))
            : null;
    }

    /// <summary>The same of the account with that nickname, whatever its letter case.</summary>
    public Speaker? SpeakerNamed(string nick) =>
        Run("SELECT uid FROM accounts WHERE nick_key = $1", KeyOf(nick)) is long uid ? SpeakerOf(uid) : null;

    /// <summary>The guild that the account is in, if any, read alone as well.</summary>
    public long? GuildOf(long uid) =>
        opened.TryGetValue(uid, out var entry)
            ? entry.Account.GuildUid
            : Run("SELECT json_extract(document, '$.GuildUid') FROM accounts WHERE uid = $1", uid) as long?;

    /// <summary>
    /// The ranked records of the accounts that have a nickname, the newest first, as the transaction has them.
    /// </summary>
    public List<RankedRecord> RankedRecords(int most)
    {
        using var command = Command(RankedQuery, most);
        using var rows = command.ExecuteReader();
        List<RankedRecord> records = [];
        while (rows.Read())
            records.Add(
                opened.TryGetValue(rows.GetInt64(0), out var entry)
                    ? RankedRecord.Of(entry.Account)
                    : new(
                        rows.GetInt64(0),
                        rows.GetString(1),
                        HeroIn(rows, 2),
                        rows.GetInt32(3),
                        rows.GetInt32(4),
                        rows.GetInt32(5)
                    )
            );
        return records;
    }

    static short? HeroIn(SqliteDataReader rows, int column) =>
        rows.IsDBNull(column) ? null : short.Parse(rows.GetString(column), CultureInfo.InvariantCulture);
}
