namespace Tarnvale.Client.Session;

/// <summary>What a developer start in the play scene plays.</summary>
public enum EditorContents
{
    TownHollenCity = 1,
    TownFerrowTown = 2,
    TownMarrowickCity = 3,
    Dungeon = 4,
    DirectPVP = 5,
    Prologue = 6,
    RurivUdere = 7,
    WeeklyDungeon = 8,
    WorldBoss = 9,
    Survival = 10,
    LeagueWar = 11,
    Tutorial = 12,

    // The developer's tools, which have scenes of their own.
    LoadTest = 13,
    LevelSimulator = 14,
    Editors = 15,
}
