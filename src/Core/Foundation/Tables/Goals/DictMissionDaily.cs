/*
 * Stores the daily missions under their ids for lookup by Get and GetAll. It only carries the
 * figures of the table: no goal is worked out and no level is checked here.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A daily mission, whose goal grows with the hero's level.</summary>
public sealed class DictMissionDaily(TableRow row) : Dict
{
    public const int MAX_REWARD = 3;

    static readonly OrderedDictionary<short, DictMissionDaily> dic = Index<short, DictMissionDaily>();

    public readonly short id = row.Int16("ID");
    public readonly int attr = row.Int32("Attr");
    public readonly stringLoc name = row.Loc("Name");
    public readonly int actType = row.Int32("ActType");
    public readonly stringLoc desc = row.Loc("Desc");
    public readonly int goalDaily = row.Int32("GoalDaily");
    /// <summary>
    /// Kept apart from goalDaily, so a reader of goalDaily alone gets the figure without the
    /// increase.
    /// </summary>
    public readonly float goalIncrease = row.Float("GoalIncrease");
    public readonly short startNpc = row.Int16("StartNpcID");
    public readonly stringLoc acceptTalk = row.Loc("AcceptTalk");
    public readonly stringLoc rewardTalk = row.Loc("RewardTalk");
    /// <summary>
    /// Not filtered for type 0 here, as DictAchieveReward does with its rewards.
    /// </summary>
    public readonly List<VItemInfo> rewardList = row.Items(MAX_REWARD, "RewardType", "RewardID", "RewardAmount");

    public static DictMissionDaily? Get(short id) => dic.GetValueOrDefault(id);

    public static OrderedDictionary<short, DictMissionDaily> GetAll() => dic;

    /// <summary>
    /// A repeated id throws and ends loading.
    /// </summary>
    internal override void Register() => dic.AddUnique(id, this);
}
