/*
 * Fills one row of the war's result from a member's record, turning the reward count into a random
 * box item for the slot.
 */
namespace Tarnvale.Client.Modes;

/// <summary>A member's row on the war's result page: rank, hearts, whether it fought, its wins and its reward.</summary>
public sealed class LeagueWarResultUserRewardElt : Component
{
    [Authored]
    Text textRank;

    [Authored]
    Text textNickName;

    [Authored]
    Text textAcquiredHearPoint;

    [Authored]
    Text textBattleJointPoint;

    [Authored]
    Text textBattleWinPoint;

    [Authored]
    Text textRewardCount;

    [Authored]
    RewardSlot rewardSlot;

    public void Set(int rank, VLeagueWarUserRewardInfo info)
    {
        textRank.Value = STR.Get("UI0103", $"{rank}");
        textNickName.Value = info.nickname;
        textAcquiredHearPoint.Value = $"{info.heartCnt}";
        // Only whether the member fought is shown here; the wins have their own text.
        textBattleJointPoint.Value = info.isPvp ? "O" : "X";
        textBattleWinPoint.Value = $"{info.pvpVictoryCnt}";
        // The count may carry a fraction, which is dropped: 2.7 gives 2. Slot and text both use
        // this whole number, so they agree.
        int count = (int)MathF.Floor(info.rewardCnt);
        var item = new VItemInfo((byte)EItemType.ConsumeItem, DictStatic.leagueWarRewardRandomBoxId, count)
        {
            m_nPrevValue = count,
        };
        rewardSlot.Initialize(item, null);
        textRewardCount.Value = $"{count}";
    }
}
