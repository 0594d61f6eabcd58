namespace Tarnvale.Core.Room;

/// <summary>The kinds of duel between players.</summary>
public enum EPVPType
{
    eNone = 0,
    eNormal = 1,
    eRank = 2,
    eCode = 3,
    ePractice = 4,
    eMax = 5,
}
