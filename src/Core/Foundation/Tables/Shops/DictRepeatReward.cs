namespace Tarnvale.Core.Foundation;

/// <summary>The payouts of a package. Each row is one step; the schedule's own cells come from its first row.</summary>
public sealed class DictRepeatReward(TableRow row) : Dict
{
    /// <summary>Whether a package pays once a day or at goals.</summary>
    public enum ERewardType
    {
        eDaily = 1,
        eGoal = 2,
    }

    static readonly OrderedDictionary<short, DictRepeatReward> dic = Index<short, DictRepeatReward>();

    public readonly short id = row.Int16("ID");
    public readonly byte payType = row.Byte("PayType");
    public readonly byte day = row.Byte("Day");
    public readonly OrderedDictionary<byte, RepeatStep> repeatSteps = [];
    readonly byte stepNumber = row.Byte("Step");
    readonly RepeatStep step = new(
        row.Int32("Goal"),
        row.Items(2, "RewardType", "RewardID", "RewardAmount")
            .FindAll(reward => reward.m_byType != 0 && reward.m_nValue >= 1)
    );

    public ERewardType eRewardType => (ERewardType)payType;

    public static DictRepeatReward? Get(short id) => dic.GetValueOrDefault(id);

    public static OrderedDictionary<short, DictRepeatReward> GetAll() => dic;

    internal override void Register() => dic.GetOrAdd(id, () => this).repeatSteps.TryAdd(stepNumber, step);
}
