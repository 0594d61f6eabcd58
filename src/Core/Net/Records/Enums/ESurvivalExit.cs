namespace Kestrano;

/// <summary>Why a player's survival bout is over.</summary>
public enum ESurvivalExit : byte
{
    eDie,
    ePlayerCnt,
    eTimeExpire,
}
