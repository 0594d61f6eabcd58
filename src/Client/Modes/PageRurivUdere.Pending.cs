/*
 * Holds the tower's records in static members, shared by all instances, and declares refresh calls
 * with empty bodies.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageRurivUdere : Page
{
    public static VTowerInfo? SGInfo;

    /// <summary>
    /// Other classes can only read this; it is null until the class itself sets it.
    /// </summary>
    public static VTowerScoreInfo? StageTopScore { get; private set; }

    public void PassStage(short stage) { }

    public void DisableSeasonReward() { }

    public void RefreshRewardInfo(VTowerScoreInfo vScore) { }

    public void RefreshRewardInfo(short stage, byte buyBoxCnt) { }

    public void IncreaseBuyTicketCnt() { }

    public void RefreshBottomButton() { }

    public void RefreshShopList(VTowerShopInfo vShop) { }

    public void PurchaseBuff(short stage, short buffID) { }
}
