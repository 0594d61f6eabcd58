/*
 * Keeps a result in static fields, which outlive any single page; Init does not reset them, so
 * earlier values stay until overwritten.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class PageResult : Page
{
    public static int accquiredGold;
    public static int accquiredExp;
    public static int clearTimeSec;
    public static int clearDPS;
    public static int maxCombo;
    public static int rank;
    public static bool noRank;
    /// <summary>
    /// Null until a list is assigned.
    /// </summary>
    public static List<VItemInfo>? accquiredItems;
    public Text txtTitle;

    public static void Init() { }

    public static short sgStage;

    public static VTowerScoreInfo? vSGScore;
}
