/*
 * Declares the PvP lobby's entry points for records, matching and rewards; the bodies are empty,
 * so calls change nothing.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PagePVP : Page
{
    public void SetInfo(
        VPVPNormalInfo normal,
        VPVPRankInfo rank,
        VPVPCodeInfo code,
        int myRank,
        int seasonFinishRemainSec,
        bool rankReward
    ) { }

    public void ChangeMatchingState() { }

    public void RefreshNormalRewardButton(short playCnt) { }

    public void ReceiptRankReward() { }
}
