/*
 * Files the star rewards by level, leaving out rows marked OverLevel, so Get returns null for a
 * level that has only such a row.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The reward of an achievement level, and the stars that it takes.</summary>
public sealed class DictAchieveReward(TableRow row) : Dict
{
    static readonly OrderedDictionary<byte, DictAchieveReward> dic = Index<byte, DictAchieveReward>();

    /// <summary>
    /// Takes the last key filed, not the largest, so it relies on rows in ascending order; 0 when
    /// empty.
    /// </summary>
    public static byte REWARD_MAX => dic.Keys.LastOrDefault();

    public readonly byte rewardStep = row.Byte("RewardStep");
    public readonly int RequireStar = row.Int32("RequireStar");
    public readonly bool overLv = row.Bool("OverLevel");
    /// <summary>
    /// Drops slots of type 0, so the list may hold fewer than three.
    /// </summary>
    public readonly List<VItemInfo> rewards = row.Items(3, "RewardType", "RewardID", "RewardAmount")
        .FindAll(reward => reward.m_byType != 0);

    public static DictAchieveReward? Get(byte level) => dic.GetValueOrDefault(level);

    public static OrderedDictionary<byte, DictAchieveReward> GetAll() => dic;

    public static List<DictAchieveReward> GetAllList() => [.. dic.Values];

    internal override void Register()
    {
        if (!overLv)
            dic.AddUnique(rewardStep, this);
    }
}
