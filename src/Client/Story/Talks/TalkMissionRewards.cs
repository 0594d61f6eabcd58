/*
 * SetMission only stores the ID; SetActive(true) then looks up the rewards and shows the panel, so
 * the ID has to come first.
 */
namespace Tarnvale.Client.Story;

/// <summary>Shows what the mission under discussion pays.</summary>
public sealed class TalkMissionRewards : Component
{
    [Authored]
    RewardElt rewardSlots;

    short missionID;

    public void SetMission(short id) => missionID = id;

    public short GetMissionID() => missionID;

    /// <summary>The panel stays hidden if there is nothing to show.</summary>
    public void SetActive(bool show)
    {
        // Hiding takes the same path with an empty list; entries of type 0 are dropped before the
        // count decides.
        var rewards = show ? Rewards().Where(item => item.m_byType != 0).ToList() : [];
        SceneObject.SetActive(rewards.Count > 0);
        if (rewards.Count > 0)
            rewardSlots.SetInfo(rewards);
    }

    /// <summary>
    /// An amount of 0 or less gives an empty array, which adds no slot when spread into a list.
    /// </summary>
    static VItemInfo[] Amount(EItemType type, int amount) => amount > 0 ? [new((byte)type, -1, amount)] : [];

    static VItemInfo[] RewardsOf(DictMission story) =>
        story is { rewardGold: < 1, rewardExp: < 1 }
            ? []
            :
            [
                .. Amount(EItemType.Gold, story.rewardGold),
                .. Amount(EItemType.UnitExp, story.rewardExp),
                .. story.rewardList,
            ];

    /// <summary>
    /// Gold and experience come from the level that the hero's experience amounts to, counted as 0
    /// without a current unit; only the item list is the mission's own.
    /// </summary>
    static VItemInfo[] RewardsOf(DictMissionDaily daily)
    {
        var level = DictUnitLevel.CalcExp2Lv(AccountData.CurrentUnit?.exp ?? 0);
        return
        [
            .. Amount(EItemType.UnitExp, level.missionDailyRewardExp),
            .. Amount(EItemType.Gold, level.missionDailyRewardGold),
            .. daily.rewardList,
        ];
    }

    /// <summary>
    /// DictMission is asked first, as in PageTalk.IsDaily; an ID in neither table gives no rewards,
    /// and the panel stays hidden.
    /// </summary>
    VItemInfo[] Rewards() =>
        DictMission.Get(missionID) is { } story ? RewardsOf(story)
        : DictMissionDaily.Get(missionID) is { } daily ? RewardsOf(daily)
        : [];
}
