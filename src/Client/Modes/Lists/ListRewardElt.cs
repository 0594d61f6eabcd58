namespace Tarnvale.Client.Modes;

/// <summary>One row of a reward table: a range of ranks and up to three rewards, or four for the world boss.</summary>
public sealed class ListRewardElt : RewardElt
{
    /// <summary>Where the fourth column stands across the row; it keeps the third's height.</summary>
    const float FourthSlotX = 290;
    const float FourthCountX = 317;

    [Authored]
    Text txtRank;

    [Authored]
    SceneObject obj4th;

    [Authored]
    List<RewardSlot> slotRewards = [];

    public void SetInfo(DictPVPRankReward dict)
    {
        _SetRank(dict.startRank, dict.endRank);
        _SetReward(dict.rewardInfo, false);
    }

    public void SetInfo(DictWorldBossReward dict)
    {
        _SetRank(dict.rankMin, dict.rankMax);
        _SetReward(dict.rewardInfo, true);
    }

    public void _SetRank(int startRank, int endRank) =>
        txtRank.Value = startRank == endRank ? $"{startRank}" : $"{startRank} ~ {endRank}";

    public void _SetReward(List<VItemInfo> listReward, bool enable4th)
    {
        if (enable4th && slotRewards.Count <= 3)
            BuildFourthColumn();
        for (int i = 0; i < listReward.Count && i < slotRewards.Count; i++)
            slotRewards[i].Show(listReward[i]);
    }

    /// <summary>Copies the third column once, beside it.</summary>
    void BuildFourthColumn()
    {
        obj4th.SetActive(true);
        var third = slotRewards[2];
        var column = Instantiate(third.obj, third.obj.Transform.Parent);
        var count = Instantiate(third.count, third.count.Transform.Parent);
        MoveAcross((UIRect)column.Transform, FourthSlotX);
        MoveAcross(count.UIRect, FourthCountX);
        var place = column.Transform.Find("Slot")?.SceneObject.GetComponent<SwapSlot>();
        slotRewards.Add(
            new RewardSlot
            {
                obj = column,
                count = count,
                slot = place,
            }
        );
    }

    static void MoveAcross(UIRect rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    /// <summary>A column of a reward row: its place for a slot, and the count under it.</summary>
    public sealed class RewardSlot
    {
        [Authored]
        public SwapSlot? slot;

        [Authored]
        public Text count;

        [Authored]
        public SceneObject obj;

        /// <summary>A reward of nothing leaves the slot as it was and hides its count.</summary>
        public void Show(VItemInfo reward)
        {
            if (reward.m_nValue == 0)
            {
                count.SceneObject.SetActive(false);
                return;
            }
            obj.SetActive(true);
            var kind =
                reward.m_eType == EItemType.ConsumeItem
                    ? SwapSlot.ESlotType.RewardSlot
                    : SwapSlot.GetSlotType(reward.m_eType);
            if (slot && slot.Swap(kind) is { } made)
            {
                slot = null;
                made.Initialize(reward, null);
                if (made is Items.RewardSlot shown)
                    shown.textRewardVal?.SceneObject.SetActive(false);
            }
            count.Value = $"x{reward.m_nValue}";
        }
    }
}
