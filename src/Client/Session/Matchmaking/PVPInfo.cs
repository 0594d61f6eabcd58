namespace Tarnvale.Client.Session;

/// <summary>The settings of the next or running PvP bout.</summary>
public static class PVPInfo
{
    public static EPVPType currentType;

    /// <summary>With 0 the practice opponent is a puppet; otherwise it fights back.</summary>
    public static int aiLevel;

    /// <summary>The hero id of the practice opponent, or -1.</summary>
    public static short aiUnitId = -1;

    public static bool infinityHp;

    public static void SetPVPInfo(EPVPType eType)
    {
        currentType = eType;
        GamePlayInfo.lastTown = 0;
        GamePlayInfo.lastGate = 0;
    }

    public static void Clear()
    {
        currentType = EPVPType.eNone;
        aiLevel = 0;
        aiUnitId = -1;
        infinityHp = false;
    }
}
