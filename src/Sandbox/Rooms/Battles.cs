using System.Net;

namespace Tarnvale.Sandbox;

/// <summary>The battle rooms that are open, by room uid. Used under the realm's gate.</summary>
/// <param name="mostAwaitingEntry">The most rooms that nobody has entered yet, past which one of them is given up.</param>
/// <param name="addressOf">The address of an account's game connection, if it has one.</param>
sealed class Battles(int mostAwaitingEntry, Func<long, IPAddress?> addressOf, TextWriter log, TimeProvider clock)
{
    readonly Dictionary<int, BattleRoom> rooms = [];
    readonly RefusalBursts givingUp = new(clock) { Repeats = true };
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

    /// <summary>
    /// Gives the room its uid and starts its thread. A found match that would pass the bound of rooms that nobody has
    /// entered gives one of those up first; a guild's war, which its members open by coming, is one a guild.
    /// </summary>
    public void Open(BattleRoom room)
    {
        if (room.Kind != MatchKind.LeagueWar)
            KeepTheWaitingRoomsBounded();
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

    /// <summary>
    /// Past the bound, gives up the waiting room that a stranger most likely holds: of the address whose accounts keep
    /// the most rooms waiting, of the accounts that hold the most rooms, the oldest. A stranger's searches hold many
    /// rooms from many accounts; a player's room waits only while the player's client loads, and the player holds one.
    /// </summary>
    void KeepTheWaitingRoomsBounded()
    {
        var waiting = rooms.Values.Where(room => room.AwaitsItsFirstEntry && room.Kind != MatchKind.LeagueWar).ToList();
        if (waiting.Count == 0 || waiting.Count < mostAwaitingEntry)
            return;
        var addresses = waiting.Select(AddressOf).CountBy(address => address).ToDictionary();
        var givenUp = waiting.MaxBy(room => (addresses[AddressOf(room)], MostHeldByOneOf(room), -room.Uid))!;
        givenUp.GiveUpWaiting();
        if (givingUp.Begins(out int passedOver))
            log.WriteLine(
                $"{waiting.Count} battle rooms wait for their first player; room {givenUp.Uid}, of {AddressOf(givenUp)}, "
                    + $"is given up, and {passedOver} more since the last such line"
            );
    }

    /// <summary>The address of the first found player who has a game connection, or none.</summary>
    IPAddress AddressOf(BattleRoom room) =>
        room.Tickets.Select(ticket => addressOf(ticket.Account)).FirstOrDefault(address => address is not null)
        ?? IPAddress.None;

    int MostHeldByOneOf(BattleRoom room) =>
        room.Tickets.Select(ticket => HeldBy(ticket.Account)).DefaultIfEmpty().Max();
}
