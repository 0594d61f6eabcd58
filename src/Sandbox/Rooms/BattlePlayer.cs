using Universal;

namespace Tarnvale.Sandbox;

/// <summary>
/// A connection's seat in a battle room. Only the room's own thread changes it once it is made, but for the count of
/// its messages that wait for the room.
/// </summary>
sealed class BattlePlayer(NetPeer peer, long account, string nick, BattleRoom room)
{
    int waiting;

    public NetPeer Peer { get; set; } = peer;
    public long Account { get; } = account;
    public string Nick { get; } = nick;
    public BattleRoom Room { get; } = room;

    /// <summary>The unit that the room gave this player; null until its entry has been served.</summary>
    public UniversalUnit? Unit { get; set; }

    /// <summary>The uids of the units whose creation this client has been told of, each once.</summary>
    public HashSet<int> Known { get; } = [];

    /// <summary>The client has its units and has been let start, so it hears of every unit that comes.</summary>
    public bool HasStarted { get; set; }

    /// <summary>The player has left, or its connection has gone.</summary>
    public bool HasLeft { get; set; }

    public int Uid => Unit?.uid ?? -1;

    /// <summary>Counts one more message waiting for the room, unless that many wait already.</summary>
    public bool TryQueue(int most)
    {
        if (Volatile.Read(ref waiting) >= most)
            return false;
        Interlocked.Increment(ref waiting);
        return true;
    }

    /// <summary>One of its messages has been taken from the room's queue.</summary>
    public void Served() => Interlocked.Decrement(ref waiting);
}
