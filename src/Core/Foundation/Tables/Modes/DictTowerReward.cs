namespace Tarnvale.Core.Foundation;

/// <summary>The season reward of a range of silent-grave ranks, under its first rank.</summary>
public sealed class DictTowerReward(TableRow row) : DictRankReward(row)
{
    static readonly OrderedDictionary<int, DictTowerReward> dic = Index<int, DictTowerReward>();

    public static DictTowerReward? Get(int rankMin) => dic.GetValueOrDefault(rankMin);

    public static OrderedDictionary<int, DictTowerReward> AllGet() => dic;

    internal override void Register() => dic.AddUnique(rankMin, this);
}
