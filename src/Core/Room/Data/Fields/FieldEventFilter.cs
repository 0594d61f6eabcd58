namespace Tarnvale.Core.Room;

/// <summary>The contents that use a placed point.</summary>
[Flags]
public enum FieldEventFilter
{
    NormalElite = 1,
    PVP = 2,
    WeeklyDungeon = 4,
    GoldDungeon = 8,
    Raid = 16,
    WorldBoss = 32,
    LeagueWar = 64,
}
