/*
 * Keeps raid choices in static fields that outlast any one page, and a raid record per page; its
 * methods do nothing.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageRaidBoss : Page
{
    public static DictBoss? dictBoss;

    public static bool repeating;
    public static bool autoRevive;
    public static bool autoUseCubic;

    public VRaidInfo info = new();

    public static void OnChangeJoinedCnt(int cnt) { }

    public void OnStartMatching() { }

    public void OnCancelMatching() { }

    public void RefreshTicket(bool plusTicket) { }
}
