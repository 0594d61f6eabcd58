namespace Tarnvale.Core.Foundation;

/// <summary>The reward of a range of world-boss ranks.</summary>
public sealed class DictWorldBossReward(TableRow row) : DictRankReward(row)
{
    static readonly OrderedDictionary<int, DictWorldBossReward> dic = Index<int, DictWorldBossReward>();

    /// <summary>The range that holds a rank.</summary>
    public static DictWorldBossReward? Get(int rank) =>
        dic.Values.FirstOrDefault(range => range.rankMin <= rank && rank <= range.rankMax);

    public static OrderedDictionary<int, DictWorldBossReward> AllGet() => dic;

    internal override void Register() => dic.AddUnique(rankMin, this);
}
