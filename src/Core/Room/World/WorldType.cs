namespace Tarnvale.Core.Room;

/// <summary>The kinds of world that can be played in.</summary>
public enum WorldType
{
    None = 0,
    Town = 1,
    Dungeon = 2,
    PVP = 3,
    RurivUdere = 4,
    Survival = 5,
    LeagueWar = 6,
}
