using System.Globalization;

namespace Tarnvale.Sandbox;

// What the chat reads of its speakers and listeners: a few values of each document, never the whole of one, since a
// rich account's is about 200 KB and every line would parse it under the realm's lock.
partial class Transaction
{
    /// <summary>
    /// Its shown hero is the one played last, or else the first, as <see cref="Account.ShownHero"/> has it; the key of a
    /// hero in the document is its id.
    /// </summary>
    const string SpeakerQuery = """
        SELECT accounts.uid, json_extract(document, '$.Nick'), hero.key, json_extract(hero.value, '$.Info.exp')
        FROM accounts LEFT JOIN json_each(accounts.document, '$.Heroes') AS hero
        WHERE accounts.uid = $1
        ORDER BY CAST(hero.key AS INTEGER) = json_extract(document, '$.RecentHero') DESC, hero.id
        LIMIT 1
        """;

    /// <summary>The account's nickname and shown hero, as the transaction has them; none if there is no account.</summary>
    public Speaker? SpeakerOf(long uid) =>
        opened.TryGetValue(uid, out var entry) ? Speaker.Of(entry.Account) : ReadSpeaker(uid);

    /// <summary>The same of the account with that nickname, whatever its letter case.</summary>
    public Speaker? SpeakerNamed(string nick) =>
        Run("SELECT uid FROM accounts WHERE nick_key = $1", KeyOf(nick)) is long uid ? SpeakerOf(uid) : null;

    /// <summary>The guild that the account is in, if any, read alone as well.</summary>
    public long? GuildOf(long uid) =>
        opened.TryGetValue(uid, out var entry)
            ? entry.Account.GuildUid
            : Run("SELECT json_extract(document, '$.GuildUid') FROM accounts WHERE uid = $1", uid) as long?;

    Speaker? ReadSpeaker(long uid)
    {
        using var command = Command(SpeakerQuery, uid);
        using var rows = command.ExecuteReader();
        if (!rows.Read())
            return null;
        return new(
            rows.GetInt64(0),
            rows.GetString(1),
            rows.IsDBNull(2) ? null : short.Parse(rows.GetString(2), CultureInfo.InvariantCulture),
            rows.IsDBNull(3) ? 0 : rows.GetInt32(3)
        );
    }
}
