/*
 * Names the numbers in the DunType cells, which DictDungeon casts to this type.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The kinds of dungeon.</summary>
public enum EDunType
{
    eNone = 0,
    eNormal = 1,
    eElite = 2,
    eWeekly = 3,
    eGold = 4,
    eTutorial = 5,
    eTower = 6,
    eWorldBoss = 7,
    eRaid = 8,
    eParty = 9,
    eMax = 10,
}
