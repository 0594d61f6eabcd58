namespace Tarnvale.Client.Shop;

/// <summary>A level goal of the held level-up package, with the button that claims its reward once it is reached.</summary>
public sealed class LevelPackageRewardGetElt : Component
{
    public enum State
    {
        Progressing,
        GetReward,
        Complete,
    }

    [Authored]
    Text textGoal;

    [Authored]
    Text textRewardState;

    [Authored]
    ButtonHelper bhReward;

    [Authored]
    RewardSlot rewardSlot;

    byte byStep;
    State state;

    public void Set(RepeatStep step, VChargeLevelUpPackageInfo? record)
    {
        byStep = record?.m_byStep ?? 0;
        textGoal.Value = STR.Get("UI0872", step.goal);
        state = StateOf(step, record);
        if (state == State.GetReward)
            bhReward.EnableAndRecover();
        else
            bhReward.DisableAndGreyScale(GreyScaleType.GreyScale);
        textRewardState.Value = STR.Get(state == State.Complete ? "UI0226" : "UI0882");
        if (step.rewards.FindLast(item => item.m_eType != EItemType.None) is { } reward)
            rewardSlot.Initialize(reward, null);
    }

    public void OnGetLevelPackageReward() => VGameClient.Obj.eGS_PACKAGE_LEVEL_UP_REWARD_RECEIPT_REQ(byStep);

    /// <summary>A goal without a record of its progress is not reached.</summary>
    static State StateOf(RepeatStep step, VChargeLevelUpPackageInfo? record) =>
        record is null || record.m_nCurValue < step.goal ? State.Progressing
        : record.m_bRewardReceipt ? State.Complete
        : State.GetReward;
}
