/*
 * Requests the achievement list and its rewards, and shows what the server grants. The list answer
 * opens the achievement page with its data. Later reward answers update that data through
 * PageAchievement.Data, which may be null when there is none to update.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Achievements, and the rewards for their levels.
partial class VGameClient
{
    public void OnGS_ACHIEVE_LIST_REQ() => Send(eGS_ACHIEVE_LIST_REQ);

    public void OnGS_ACHIEVE_REWARD_RECEIPT_REQ(int nAchieveID) =>
        Send(eGS_ACHIEVE_REWARD_RECEIPT_REQ, Body().Put(nAchieveID));

    public void OnGS_ACHIEVE_LV_REWARD_RECEIPT_REQ(byte byAcheiveLv) =>
        Send(eGS_ACHIEVE_LV_REWARD_RECEIPT_REQ, Body().Put(byAcheiveLv));

    void HandleAchievements()
    {
        Handle(eAchieveComplete_NOT, OnAchieveComplete_NOT);
        Handle(eGS_ACHIEVE_LIST_ACK, OnGS_ACHIEVE_LIST_ACK);
        Handle(eGS_ACHIEVE_REWARD_RECEIPT_ACK, OnGS_ACHIEVE_REWARD_RECEIPT_ACK);
        Handle(eGS_ACHIEVE_LV_REWARD_RECEIPT_ACK, OnGS_ACHIEVE_LV_REWARD_RECEIPT_ACK);
    }

    /// <summary>
    /// The popup takes the id as a short, while the completed flag is stored under the full int.
    /// </summary>
    static void OnAchieveComplete_NOT(VEventBuff body)
    {
        body.Get(out int id).Get(out byte step);
        PopupNoty.Add(PopupNoty.Type.Achieve, (short)id, step);
        AccountData.SetAchieveComplete(id, true);
    }

    static void OnGS_ACHIEVE_LIST_ACK(VEventBuff body)
    {
        var achievements = body.Get<List<VAchieveInfo>>();
        var level = body.Get<VAchieveLvInfo>();
        PageMgr.Add<PageAchievement>()?.SetAchieveData(achievements, level);
    }

    static void OnGS_ACHIEVE_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        body.Get(out int id).Get(out byte step).Get(out byte level);
        // TakeItems reads on from where the three values above end, so those have to be read
        // first.
        ShowReward(TakeItems(body), RewardTitle.Received);
        PageAchievement.Data?.SetAchieveLv(level);
        PageAchievement.Data?.SetAchieveRewardReceipt(id, step);
    }

    static void OnGS_ACHIEVE_LV_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        body.Get(out byte level);
        var items = body.Get<VItemList>();
        // The pending level reward is removed before the items go in, and the refresh is broadcast
        // last, so listeners see the finished state.
        AccountData.RemoveAchieveLvComplete();
        AccountData.Insert(items);
        ShowReward(items, RewardTitle.Received);
        PageAchievement.Data?.SetAchieveRewardReceiptLevel(level);
        BroadCaster.OnRefreshAchieveLevelReward();
    }
}
