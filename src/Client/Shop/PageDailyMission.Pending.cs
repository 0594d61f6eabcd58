/*
 * Declares three refresh methods with empty bodies, so calling them changes nothing.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageDailyMission : Page
{
    public void Refresh() { }

    public void RefreshState(short sMissionID, EDailyMissionState eState) { }

    public void RefreshAccureReward(byte type, short sRewardCount) { }
}
