/*
 * Shows the reward for one achievement level and sends its claim. Set lists the rewards, then
 * derives the state from the account data and lets ShowState switch texts, alarm and button to
 * match. StateOf lets only one step be claimed at a time, the first one after the last claimed.
 * OnReward checks the stored state again before it sends the request.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The reward of an achievement level, claimable once the level and the stars reach it.</summary>
public sealed class AchievementRewardElt : Component
{
    public enum ERewardAchievementLevelState
    {
        eNone,
        eProgressing,
        eGetReward,
        eComplete,
    }

    [Authored]
    SceneObject imgGradient;

    [Authored]
    SceneObject imgSelected;

    [Authored]
    Text textGoal;

    [Authored]
    Text textRewardGet;

    [Authored]
    SceneObject objRewardDesc;

    [Authored]
    SceneObject objRewardGet;

    [Authored]
    RewardSlot[] listSlot = [];

    [Authored]
    Text textRewardInfo;

    [Authored]
    Text textRewardItemName;

    [Authored]
    Text textRewardComplete;

    [Authored]
    SceneObject objRewardGetAlarm;

    [Authored]
    ButtonHelper btnHelper;

    /// <summary>
    /// Stays eNone until Set runs with account data loaded, so a click before that sends nothing.
    /// </summary>
    ERewardAchievementLevelState state;
    DictAchieveReward? dictInfo;

    public void Set(DictAchieveReward row)
    {
        dictInfo = row;
        Name = $"Level{row.rewardStep}";
        ShowRewards(row);
        // Without account data the rewards are listed, but the state and the parts that depend on
        // it stay as they were.
        if (PageAchievement.Data is not { } data)
            return;
        state = StateOf(row, data);
        // Raises the shared alarm only if it is not up yet; nothing here takes it down.
        if (state == ERewardAchievementLevelState.eGetReward && !AccountData.CheckAlarm(AlarmType.AchievementReward))
            AccountData.SetAlarm(AlarmType.AchievementReward, true);
        ShowState(row);
    }

    public void OnReward()
    {
        if (state == ERewardAchievementLevelState.eGetReward && dictInfo is not null)
            VGameClient.Obj.OnGS_ACHIEVE_LV_REWARD_RECEIPT_REQ(dictInfo.rewardStep);
    }

    static ERewardAchievementLevelState StateOf(DictAchieveReward row, PageAchievement.AccountAchievementData data)
    {
        // Once the last reward is claimed, every level counts as complete, whatever its stars.
        if (data.rewardReceiptStep >= DictAchieveReward.REWARD_MAX)
            return ERewardAchievementLevelState.eComplete;
        // The stars are checked before the claimed step, so too few of them mean progressing in
        // either case.
        if (data.GetTotalAchievePoint() < row.RequireStar)
            return ERewardAchievementLevelState.eProgressing;
        // With step 2 claimed, next is 3: row 3 is claimable if the account's level is at least 3,
        // row 4 stays in progress even with enough stars, and row 2 is complete. When no step is
        // left, next is 0.
        byte next = data.GetEnableRewardStep();
        if (row.rewardStep == next && data.achieveStep >= next)
            return ERewardAchievementLevelState.eGetReward;
        return data.rewardReceiptStep < row.rewardStep
            ? ERewardAchievementLevelState.eProgressing
            : ERewardAchievementLevelState.eComplete;
    }

    void ShowRewards(DictAchieveReward row)
    {
        List<string> lines = [];
        // Runs over the slots, not the rewards, so spare slots are hidden and rewards beyond the
        // last slot are neither shown nor named.
        for (int i = 0; i < listSlot.Length; i++)
        {
            bool shown = i < row.rewards.Count;
            listSlot[i].SceneObject.SetActive(shown);
            if (!shown)
                continue;
            listSlot[i].Initialize(row.rewards[i], null);
            lines.Add($"-{NameOf(row.rewards[i])} x{row.rewards[i].m_nValue}");
        }
        textRewardItemName.Value = string.Join("\n", lines);
    }

    /// <summary>Items are named by their tables, money by its kind.</summary>
    static string NameOf(VItemInfo item) =>
        item.m_eType switch
        {
            EItemType.Equip => DictEquip.Get(item.m_sID)?.equipName,
            EItemType.Costume => DictCostume.Get(item.m_sID)?.name,
            EItemType.Broach => DictBroach.Get(item.m_sID)?.name,
            EItemType.ConsumeItem => DictConsumeItem.Get(item.m_sID)?.name,
            EItemType.SoulStone => DictSoulStone.Get(item.m_sID)?.name,
            _ => CommonUI.GetItemName(item.m_eType),
        } ?? "";

    /// <summary>
    /// Reads the state field, so Set must assign it first.
    /// </summary>
    void ShowState(DictAchieveReward row)
    {
        bool progressing = state == ERewardAchievementLevelState.eProgressing;
        bool claimable = state == ERewardAchievementLevelState.eGetReward;
        bool complete = state == ERewardAchievementLevelState.eComplete;
        textGoal.Value = $"{row.RequireStar}";
        objRewardDesc.SetActive(progressing);
        // This part serves both the claimable and the complete state; the text below tells them
        // apart.
        objRewardGet.SetActive(!progressing);
        textRewardGet.Value = STR.Get(complete ? "UI0677" : "UI0676");
        objRewardGetAlarm.SetActive(claimable);
        imgGradient.SetActive(claimable);
        imgSelected.SetActive(claimable);
        textRewardInfo.SceneObject.SetActive(!complete);
        textRewardItemName.SceneObject.SetActive(!complete);
        textRewardComplete.SceneObject.SetActive(complete);
        // Entries are set again after a claim, so the button has to be switched in both
        // directions.
        if (claimable)
            btnHelper.EnableAndRecover();
        else
            btnHelper.DisableAndGreyScale(GreyScaleType.GreyScale);
    }
}
