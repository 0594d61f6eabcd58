/*
 * Merges the step rows of each event mission into one object, which Get and GetAll then serve. The
 * first row of an id is the one kept, and later rows only contribute their step.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>An event mission. Each row is one of its steps; its own cells come from its first row.</summary>
public sealed class DictEventMission(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictEventMission> dic = Index<short, DictEventMission>();

    public readonly short id = row.Int16("ID");
    public readonly byte type = row.Byte("EAchieveType");
    public readonly stringLoc title = row.Loc("Title");
    public readonly stringLoc desc = row.Loc("Desc");
    public readonly string icon = row.Text("Icon");
    public readonly OrderedDictionary<byte, EventMissionStep> steps = [];
    readonly EventMissionStep rowStep = new(
        row.Byte("Step"),
        row.Int32("Goal"),
        row.Items(3, "RewardType", "RewardID", "RewardValue")
    );

    public static DictEventMission? Get(short id) => dic.GetValueOrDefault(id);

    public static OrderedDictionary<short, DictEventMission> GetAll() => dic;

    /// <summary>
    /// TryAdd keeps the first row of a repeated step number and ignores the later one without an
    /// error.
    /// </summary>
    internal override void Register() => dic.GetOrAdd(id, () => this).steps.TryAdd(rowStep.step, rowStep);
}
