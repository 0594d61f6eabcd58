namespace Kestrano;

/// <summary>What a bonus time multiplies.</summary>
public enum EEventHotTime
{
    eNone = 0,
    eNormalDunExp = 1,
    eEliteDunExp = 2,
    eNormalDunGold = 3,
    eEliteDunGold = 4,
    eGoldDunGold = 5,
}
