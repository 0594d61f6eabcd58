/*
 * Keeps the boss record and ranking in static fields, null until assigned, so they do not depend
 * on a page; its methods have empty bodies.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageWorldBoss : Page
{
    public static void SetRecentScore(float score) { }

    public void SetInfo(VWorldBossInfo vWorldBoss, List<VWorldBossRank> ranking) { }

    public void IncreaseBuyTicketCnt() { }

    public void RefreshBottomBtn() { }

    public void SetMyLastRank(int lastRank) { }

    public void DisableRewardReceipt() { }

    public static List<VWorldBossRank>? listRank;
    public static VWorldBossInfo? vInfo;
}
