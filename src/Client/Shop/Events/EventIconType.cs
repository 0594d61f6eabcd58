namespace Tarnvale.Client.Shop;

/// <summary>The event icons of the town HUD.</summary>
public enum EventIconType
{
    Roulette = 0,
    Unknown = Roulette,
    LevelUpPackage = 1,
    DailyPackage0 = 2,
    EventMission = 3,
    DailyPackage1 = 4,
    DailyPackage2 = 5,
    ShowPackage = 6,
    LeagueWar = 7,
    LuckyRoulette = 8,
    Shop = 9,
    Max = 10,
}
