namespace Tarnvale.Client.Hud;

// The outcome of the last fight, written by the world. A negative figure has no row.
partial class PageResult
{
    const int NotRecorded = -1;

    public static int clearTimeSec = NotRecorded;
    public static int clearDPS = NotRecorded;
    public static int conquerPercentage = NotRecorded;
    public static int accquiredGold = NotRecorded;
    public static int accquiredExp = NotRecorded;
    public static int maxCombo = NotRecorded;

    /// <summary>After a world boss's run, the damage of the period that the run has added to.</summary>
    public static int bossTotal = NotRecorded;

    /// <summary>0 is S, then A, B, C and D.</summary>
    public static int rank;

    /// <summary>What was gained besides gold and experience.</summary>
    public static List<VItemInfo>? accquiredItems;

    /// <summary>The tower floor that <see cref="vSGScore"/> is for.</summary>
    public static short sgStage;
    public static VTowerScoreInfo? vSGScore;
    public static bool noRank;

    /// <summary>Under the title, why a duel ended, where no fall shows it: the clock ran out, or the rival left.</summary>
    public static string endReason = "";

    public static void Init()
    {
        clearTimeSec = clearDPS = conquerPercentage = accquiredGold = accquiredExp = maxCombo = NotRecorded;
        bossTotal = NotRecorded;
        (rank, accquiredItems, sgStage, vSGScore, endReason) = (0, null, 0, null, "");
    }

    /// <summary>The figure that a row counts up to; negative for a row that is left out.</summary>
    public static int ValueOf(ResultElt.Type type) =>
        type switch
        {
            ResultElt.Type.ClearTime => clearTimeSec,
            ResultElt.Type.MaxCombo => maxCombo,
            ResultElt.Type.DPS => clearDPS,
            ResultElt.Type.Conquer => conquerPercentage,
            ResultElt.Type.Gold when accquiredGold > 0 => accquiredGold,
            ResultElt.Type.Exp when accquiredExp > 0 => accquiredExp,
            ResultElt.Type.Item when accquiredItems is { } items => items.Count,
            ResultElt.Type.TotalDamage => bossTotal,
            _ => NotRecorded,
        };
}
