using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tarnvale.Sandbox;

// What is read of other players for chat lines, friends' lists, guilds' members and rankings: a few values of each
// document, never the whole of one, since a rich account's is about 200 KB and a line or a list would parse one or fifty
// of them under the realm's lock.
partial class Transaction
{
    /// <summary>
    /// The id of the hero that <see cref="Account.ShownHero"/> shows, as the key of the document's heroes: the one
    /// played last, read by its path, or else the first. Only then are the heroes gone through, since each time that
    /// costs a parse of the whole document.
    /// </summary>
    const string ShownHeroKey = """
        CASE WHEN json_type(document, '$.Heroes."' || json_extract(document, '$.RecentHero') || '"') NOT NULL
            THEN CAST(json_extract(document, '$.RecentHero') AS TEXT)
            ELSE (SELECT key FROM json_each(document, '$.Heroes') ORDER BY id LIMIT 1) END
        """;

    /// <summary>The accounts, each with the key of its shown hero as <c>shown</c>.</summary>
    const string Showing = $"(SELECT *, {ShownHeroKey} AS shown FROM accounts)";

    /// <summary>The values of a <see cref="Speaker"/>, in its order.</summary>
    const string SpeakerColumns = """
        uid, json_extract(document, '$.Nick'), shown,
            json_extract(document, '$.Heroes."' || shown || '".Info.exp')
        """;

    const string SpeakerQuery = $"SELECT {SpeakerColumns} FROM {Showing} WHERE uid = $1";

    const string AcquaintanceQuery = $"""
        SELECT {SpeakerColumns}, json_extract(document, '$.LastSeen'), json_extract(document, '$.GuildUid')
        FROM {Showing} WHERE uid = $1
        """;

    const string RankedQuery = $"""
        SELECT uid, json_extract(document, '$.Nick'), shown,
            json_extract(document, '$.Pvp.Season'), json_extract(document, '$.Pvp.Ranked.Rating'),
            json_extract(document, '$.Pvp.Ranked.Wins') + json_extract(document, '$.Pvp.Ranked.Losses')
                + json_extract(document, '$.Pvp.Ranked.Draws')
        FROM {Showing} WHERE nick_key NOT NULL ORDER BY uid DESC LIMIT $1
        """;

    /// <summary>The account's nickname and shown hero, as the transaction has them; none if there is no account.</summary>
    public Speaker? SpeakerOf(long uid)
    {
        if (opened.TryGetValue(uid, out var entry))
            return Speaker.Of(entry.Account);
        using var command = Command(SpeakerQuery, uid);
        using var rows = command.ExecuteReader();
        return rows.Read() ? SpeakerIn(rows) : null;
    }

    /// <summary>What a friends list or a guild's members show of the account, as the transaction has it.</summary>
    public Acquaintance? AcquaintanceOf(long uid)
    {
        if (opened.TryGetValue(uid, out var entry))
            return Acquaintance.Of(entry.Account);
        using var command = Command(AcquaintanceQuery, uid);
        using var rows = command.ExecuteReader();
        return rows.Read()
            ? new(
                SpeakerIn(rows),
                DateTimeOffset.Parse(rows.GetString(4), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
                rows.GetInt64(5)
            )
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
    /// The ranked records of the accounts that have a nickname, the newest first, as the transaction has them: those
    /// kept since they were last read, while nothing that they hold has changed, or else read of the documents.
    /// </summary>
    public List<RankedRecord> RankedRecords(int most)
    {
        long version = DataVersion();
        var stored = ranking.Take(most, version) ?? ranking.Keep(most, version, ReadRankedRecords(most));
        return
        [
            .. stored.Select(record =>
                opened.TryGetValue(record.Uid, out var entry) ? RankedRecord.Of(entry.Account) : record
            ),
        ];
    }

    /// <summary>
    /// The ranked records as the file holds them. The transaction changes no document before its commit but for the
    /// time last seen, so these are what the commits before it stored.
    /// </summary>
    List<RankedRecord> ReadRankedRecords(int most)
    {
        using var command = Command(RankedQuery, most);
        using var rows = command.ExecuteReader();
        List<RankedRecord> records = [];
        while (rows.Read())
            records.Add(
                new(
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

    /// <summary>Changes whenever another connection has committed to the file since this one last looked.</summary>
    long DataVersion() => (long)Run("PRAGMA data_version")!;

    /// <summary>The guild's name, read alone unless the transaction has the guild; none if there is no guild.</summary>
    public string? GuildNameOf(long uid) =>
        openedGuilds.TryGetValue(uid, out var entry)
            ? entry.Guild.Name
            : Run("SELECT json_extract(document, '$.Name') FROM guilds WHERE uid = $1", uid) as string;

    /// <summary>A speaker from the first columns of a row, in the order of <see cref="SpeakerColumns"/>.</summary>
    static Speaker SpeakerIn(SqliteDataReader rows) =>
        new(rows.GetInt64(0), rows.GetString(1), HeroIn(rows, 2), rows.IsDBNull(3) ? 0 : rows.GetInt32(3));

    static short? HeroIn(SqliteDataReader rows, int column) =>
        rows.IsDBNull(column) ? null : short.Parse(rows.GetString(column), CultureInfo.InvariantCulture);
}
