namespace Tarnvale.Core.Foundation;

/// <summary>The modes and heroes that the server can switch on and off.</summary>
public enum EContentsOpenType
{
    eConSurvival = 0,
    eConRaid = 1,
    eConWorldBoss = 2,
    eConGuild = 3,
    eConGuildWar = 4,
    eConRift = 5,
    eConUnitDova = 6,
    eConUnitYuvo = 7,
    eConUnitOndine = 8,
    eConUnitMalek = 9,
    eConUnitBrisa = 10,
    eConUnitNyra = 11,
    ePeriodShop = 12,
    eMax = 13,
}
