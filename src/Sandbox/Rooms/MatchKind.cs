namespace Tarnvale.Sandbox;

/// <summary>The kinds of match that the game server finds, each played in a room of the battle server.</summary>
enum MatchKind
{
    Ladder,
    Ranked,
    Code,
    Raid,
    Survival,
    LeagueWar,
}
