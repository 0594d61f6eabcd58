namespace Kestrano;

/// <summary>The tiers of normal PvP.</summary>
public enum ETierType : byte
{
    eNone = 0,
    eBronze = 1,
    eSilver = 2,
    eGold = 3,
    ePlatinum = 4,
    eDiamond = 5,
    eMaster = 6,
    eChallenger = 7,
    eChampion = 8,
}
