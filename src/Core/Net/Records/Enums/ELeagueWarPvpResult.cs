namespace Kestrano;

/// <summary>The outcome of a fight or of a war, from our side.</summary>
public enum ELeagueWarPvpResult : byte
{
    eDraw = 0,
    eWin = 1,
    eLose = 2,
}
