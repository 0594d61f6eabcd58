/*
 * Loads guilds from JSON documents in the database and writes changed ones back. A guild is parsed
 * at its first lookup and then held in openedGuilds, so later lookups in the transaction return
 * the same object. Callers simply change that object; StoreGuilds then finds the changes by
 * comparing texts.
 */
using System.Text.Json;

namespace Tarnvale.Sandbox;

// Guilds, which are stored beside the accounts and change in the same transaction.
partial class Transaction
{
    /// <summary>
    /// By uid, each guild with the document text last read for it, which StoreGuilds compares
    /// against.
    /// </summary>
    readonly Dictionary<long, (Guild Guild, string Stored)> openedGuilds = [];

    public Guild? FindGuild(long uid)
    {
        if (openedGuilds.TryGetValue(uid, out var entry))
            return entry.Guild;
        if (Run("SELECT document FROM guilds WHERE uid = $1", uid) is not string document)
            return null;
        return TrackGuild(JsonSerializer.Deserialize<Guild>(document, Format)!, document);
    }

    /// <summary>Letter case does not tell guild names apart.</summary>
    public Guild? FindGuildByName(string name) =>
        Run("SELECT uid FROM guilds WHERE name_key = $1", KeyOf(name)) is long uid ? FindGuild(uid) : null;

    /// <summary>Every guild, the oldest first.</summary>
    public List<Guild> AllGuilds()
    {
        List<long> uids = [];
        // The uids are collected first, so this reader is closed before FindGuild runs its own
        // queries.
        using (var command = Command("SELECT uid FROM guilds ORDER BY uid"))
        using (var rows = command.ExecuteReader())
            while (rows.Read())
                uids.Add(rows.GetInt64(0));
        return [.. uids.Select(uid => FindGuild(uid)!)];
    }

    public Guild CreateGuild(string name)
    {
        // Inserting comes first because the database assigns the uid that the guild's document
        // carries.
        long uid = (long)Run("INSERT INTO guilds (name_key, document) VALUES ($1, '') RETURNING uid", KeyOf(name))!;
        return TrackGuild(new Guild { Uid = uid, Name = name }, "");
    }

    public void DeleteGuild(Guild guild)
    {
        // Untracked too, so that FindGuild cannot return the deleted guild from memory.
        openedGuilds.Remove(guild.Uid);
        Run("DELETE FROM guilds WHERE uid = $1", guild.Uid);
    }

    void StoreGuilds()
    {
        // Guilds that were only read serialize to the same text and cost no write.
        foreach (var (guild, stored) in openedGuilds.Values)
            if (JsonSerializer.Serialize(guild, Format) is var document && document != stored)
                Run("UPDATE guilds SET document = $1 WHERE uid = $2", document, guild.Uid);
    }

    Guild TrackGuild(Guild guild, string stored)
    {
        openedGuilds[guild.Uid] = (guild, stored);
        return guild;
    }
}
