namespace Tarnvale.Core.Foundation;

/// <summary>The kinds of silent-grave stage.</summary>
public enum ETowerType
{
    eNone = 0,
    eAdv = 1,
    ePVP = 2,
    eWeekly = 3,
    eGold = 4,
    eReward = 5,
}
