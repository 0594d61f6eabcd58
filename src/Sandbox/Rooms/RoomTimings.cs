namespace Tarnvale.Sandbox;

/// <summary>
/// How long the battle rooms wait, on the realm's clock. A war's phases that are left unset take the tables' times;
/// tests shorten them all.
/// </summary>
public sealed record RoomTimings
{
    /// <summary>
    /// How long a match waits for a player that was found but has not come, and, unless <see cref="ReturnWait"/> is
    /// set, for one that has lost its connection.
    /// </summary>
    public TimeSpan ArrivalWait { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// How long a match waits for a player that has lost its connection, and a room that everybody has left, before it
    /// gives them up; the <see cref="ArrivalWait"/> unless set.
    /// </summary>
    public TimeSpan? ReturnWait { get; init; }

    /// <summary>
    /// How long a match that a player has entered waits for the others who were found, counted from its opening, before
    /// it lets the players start without them; the <see cref="ArrivalWait"/> unless set. A test that must see a found
    /// player given up shortens it, while the arrival wait still gives the others the time that a busy machine may take
    /// to send them in.
    /// </summary>
    public TimeSpan? LateWait { get; init; }

    /// <summary>
    /// How long a player who searches for a bout, a raid or the arena waits alone for another before the server's own
    /// company is found for it; a code bout waits for its partner.
    /// </summary>
    public TimeSpan CompanyWait { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>How long a finished room stays, so that its last messages still reach the players.</summary>
    public TimeSpan CloseDelay { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Between a war's result and its next start, while the clients clear the arena of the last fighters.</summary>
    public TimeSpan WarClearing { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>The war's line-up before its first bout; the table's "LeagueWar First Waiting Sec" unless set.</summary>
    public TimeSpan? WarFirstLineUp { get; init; }

    /// <summary>The war's line-up between two bouts; the table's "LeagueWar Waiting Sec" unless set.</summary>
    public TimeSpan? WarNextLineUp { get; init; }

    /// <summary>The length of a war's bout; the ladder's time limit unless set.</summary>
    public TimeSpan? WarBout { get; init; }
}
