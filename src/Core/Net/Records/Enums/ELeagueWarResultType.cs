namespace Kestrano;

/// <summary>How a fight of a league war was decided.</summary>
public enum ELeagueWarResultType : byte
{
    eReqular = 0,
    eUnearned = 1,
    eWinnerOut = 2,
    eBothSideNotConnected = 3,
}
