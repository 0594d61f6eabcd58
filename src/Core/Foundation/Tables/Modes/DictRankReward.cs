namespace Tarnvale.Core.Foundation;

/// <summary>The reward of a range of ranks in a season.</summary>
public abstract class DictRankReward(TableRow row) : Dict
{
    public const int MAX_REWARD = 4;

    public readonly int rankMin = row.Int32("RankMin");
    public readonly int rankMax = row.Int32("RankMax");
    public readonly List<VItemInfo> rewardInfo = row.Items(MAX_REWARD, "RewardType", "RewardID", "RewardValue");
}
