/*
 * Stores season rewards by the first rank of each range. The lookup is exact and does not search
 * the range: for a row covering 11 to 50, Get(11) finds it but Get(12) does not.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The season reward of a range of PvP ranks, under its first rank.</summary>
public sealed class DictPVPRankReward(TableRow row) : Dict
{
    public const int MAX_REWARD = 3;

    static readonly OrderedDictionary<int, DictPVPRankReward> dic = Index<int, DictPVPRankReward>();

    public readonly int startRank = row.Int32("StartRank");
    public readonly int endRank = row.Int32("EndRank");
    public readonly List<VItemInfo> rewardInfo = row.Items(MAX_REWARD, "RewardType", "RewardID", "RewardCount");

    public static DictPVPRankReward? Get(int minRank) => dic.GetValueOrDefault(minRank);

    public static OrderedDictionary<int, DictPVPRankReward> Get() => dic;

    internal override void Register() => dic.AddUnique(startRank, this);
}
