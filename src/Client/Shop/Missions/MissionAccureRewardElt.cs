/*
 * Stands for one paying step on the gauge of completed missions. SetInfo fills it and hands over
 * to RefreshPoint, which works out the state from the missions completed and the count already
 * paid; RefreshState then draws that state. A press sends a claim only while the state is
 * rewardable, and CompleteReceive marks the step as paid without new counts.
 */
namespace Tarnvale.Client.Shop;

/// <summary>A step of the completed-missions gauge and its reward, claimable once reached and the steps below paid.</summary>
public sealed class MissionAccureRewardElt : Component
{
    public enum EState
    {
        eNone,
        eRewardable,
        eComplete,
    }

    [Authored]
    Text txtPt;

    [Authored]
    Image imgPt;

    [Authored]
    Color[] colPt = [];

    [Authored]
    SceneObject reward;

    [Authored]
    SceneObject trBoard;

    [Authored]
    SceneObject[] objCompleteState = [];

    EState eState;
    DictMissionDailyCount? dict;
    UISlot? slot;

    /// <summary>
    /// Reads 0 before SetInfo, which matches no period, since those count from 1.
    /// </summary>
    public byte type => dict?.type ?? 0;

    public void SetInfo(short accurePt, short rewardPt, DictMissionDailyCount row)
    {
        dict = row;
        txtPt.Value = $"{row.missionCount}";
        slot = SwapSlot.Swap(SwapSlot.ESlotType.RewardSlot, reward);
        slot?.Initialize(row.reward, null);
        RefreshPoint(accurePt, rewardPt);
    }

    public void RefreshPoint(short accurePt, short rewardPt)
    {
        if (dict is null)
            return;
        // Steps are paid in order, so one number tells which are done. With steps at 3, 6 and 9, 7
        // missions completed and 3 paid, step 3 is complete, step 6 is rewardable if it is the
        // next count returned here, and step 9 is not yet reached.
        short next = DictMissionDailyCount.GetEnableRewardCount(dict.type, rewardPt);
        if (rewardPt >= dict.missionCount)
            eState = EState.eComplete;
        else if (accurePt >= dict.missionCount && next == dict.missionCount)
            eState = EState.eRewardable;
        RefreshState();
    }

    public void RefreshState()
    {
        if (!trBoard.ActiveSelf)
            trBoard.SetActive(true);
        if (eState == EState.eComplete)
        {
            trBoard.SetActive(false);
            foreach (var mark in objCompleteState)
                mark.SetActive(false);
        }
        else if (eState == EState.eRewardable)
            foreach (var mark in objCompleteState)
                mark.SetActive(true);
        // The first colour is for a step not yet claimable, the second for one claimable or paid;
        // with fewer than two colours the image keeps its own.
        if (colPt.Length > 1)
            imgPt.Color = colPt[eState == EState.eNone ? 0 : 1];
        // A paid step keeps its place on the gauge, in grey, so that the steps still to come stand out.
        if (slot)
            CommonUI.SetAllEnable(eState != EState.eComplete, slot!.Transform, GreyScaleType.LikeGreen);
    }

    public void OnReceiveReward()
    {
        if (eState == EState.eRewardable && dict is not null)
            VGameClient.Obj.OnGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_REQ(dict.type, dict.missionCount);
    }

    public void CompleteReceive()
    {
        eState = EState.eComplete;
        RefreshState();
    }

    /// <summary>
    /// Type and count together identify a step, the same pair that the claim sends.
    /// </summary>
    public bool Compare(byte byType, short sCount) => dict?.type == byType && dict.missionCount == sCount;
}
