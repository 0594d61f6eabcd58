namespace Tarnvale.Sandbox;

/// <summary>The battle rooms that are open, by room uid. Used under the realm's gate.</summary>
sealed class Battles
{
    readonly Dictionary<int, BattleRoom> rooms = [];
    int lastUid;

    public int Count => rooms.Count;

    public IEnumerable<BattleRoom> All => rooms.Values;

    public BattleRoom? Find(int uid) => rooms.GetValueOrDefault(uid);

    /// <summary>The open rooms of a kind that were found for the account and that it has not entered yet.</summary>
    public int AwaitingEntry(long account, MatchKind kind) =>
        rooms.Values.Count(room => room.Kind == kind && room.AwaitsEntryOf(account));

    /// <summary>The open rooms that were found for the account and have not decided their result yet.</summary>
    public int HeldBy(long account) => rooms.Values.Count(room => room.Holds(account));

    /// <summary>The guild's war that is being fought, if any.</summary>
    public LeagueWarRoom? WarOf(long guild) =>
        rooms.Values.OfType<LeagueWarRoom>().FirstOrDefault(room => room.GuildUid == guild && !room.IsFinished);

    /// <summary>Gives the room its uid and starts its thread.</summary>
    public void Open(BattleRoom room)
    {
        room.Uid = ++lastUid;
        rooms[room.Uid] = room;
        room.Start(() => Forget(room));
    }

    /// <summary>Ends every room, for the server's stop.</summary>
    public List<BattleRoom> TakeAll()
    {
        var all = rooms.Values.ToList();
        rooms.Clear();
        return all;
    }

    void Forget(BattleRoom room) => rooms.Remove(room.Uid);
}
