namespace Tarnvale.Core.Foundation;

/// <summary>The reward for finishing a number of daily missions.</summary>
public sealed class DictMissionDailyCount(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictMissionDailyCount> dic = Index<short, DictMissionDailyCount>();

    public readonly short missionCount = row.Int16("MissionCount");
    public readonly byte type = row.Byte("Type");
    public readonly VItemInfo reward = row.Item("RewardType", "RewardID", "RewardCount");

    public static DictMissionDailyCount? Get(short missionCount) => dic.GetValueOrDefault(missionCount);

    public static OrderedDictionary<short, DictMissionDailyCount> GetAll() => dic;

    public static List<DictMissionDailyCount> GetListByType(byte type) =>
        [.. dic.Values.Where(step => step.type == type)];

    public static short GetMaxMissionCountByType(byte type) =>
        GetListByType(type).Select(step => step.missionCount).DefaultIfEmpty().Max();

    /// <summary>The count of the next reward to collect after the one received; 0 when none is left.</summary>
    public static short GetEnableRewardCount(byte type, short received) =>
        GetListByType(type).Find(step => step.missionCount > received)?.missionCount ?? 0;

    internal override void Register() => dic.AddUnique(missionCount, this);
}
