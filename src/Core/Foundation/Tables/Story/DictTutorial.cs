namespace Tarnvale.Core.Foundation;

/// <summary>A step of a tutorial. What must come before the tutorial stands in its first step.</summary>
public sealed class DictTutorial(TableRow row) : DictTalk(row)
{
    /// <summary>What a step does.</summary>
    public enum Action
    {
        None = 0,
        Talk = 1,
        CurtainClick = 2,
        Focus = 3,
        RefreshEvent = 4,
        WaitUIClear = 5,
        RemoteTalk = 6,
    }

    static readonly OrderedDictionary<TutorialType, List<DictTutorial>> dic = Index<TutorialType, List<DictTutorial>>();

    public readonly stringLoc title = row.Loc("Title");
    public readonly short prev_mission = row.Int16("Mission");
    public readonly string tag = row.Text("TagTarget");
    public readonly bool isGlimmet = row.Bool("isGlimmet");
    public readonly TutorialType id = ReadType(row, "ID");
    public readonly TutorialType prev_id = ReadType(row, "PrevID");
    public readonly Action action = (Action)row.Byte("Action");

    public static List<DictTutorial>? Get(TutorialType type) => dic.GetValueOrDefault(type);

    public static TutorialType? GetPrevType(TutorialType type) => Get(type)?[0].prev_id;

    /// <summary>The story mission that must be done first; 0 for none.</summary>
    public static short GetPrevMission(TutorialType type) => Math.Max(Get(type)?[0].prev_mission ?? 0, (short)0);

    static TutorialType ReadType(TableRow row, string column) =>
        row.Bool("IsAccount")
            ? new((TutorialType.Account)row.Int32(column))
            : new((TutorialType.Unit)row.Int32(column));

    internal override void Register() => dic.GetOrAdd(id).Add(this);
}
