using Universal;

namespace Tarnvale.Sandbox;

/// <summary>A connection's place in a town.</summary>
sealed record TownPlayer(NetPeer Peer, long Account, TownRoom Room, UniversalUnit Unit)
{
    /// <summary>The client is paused, and is told nothing until it resumes.</summary>
    public bool IsAsleep { get; set; }

    /// <summary>The last change of look relayed to the others: the notice, the weapon or costume, and its upgrade.</summary>
    public (EEventID Notice, short Id, byte Step)? LastLook { get; set; }

    /// <summary>Whether the client holds the town's units, and so must hear of those who come and change.</summary>
    public bool IsWatching => !Unit.isLoading && !IsAsleep;
}
