/*
 * Gathers radio lines into talks and finds a talk by its group id or by its start condition.
 * Register builds a RemoteTalkGroup from a group's first line, then adds that line and the later
 * ones to it. dicKeys leads from a RemoteKey to a group id, which dic turns into the talk.
 * DictUnit must be loaded first, because a group makes its list per hero when it is built.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A line of a radio talk, which starts on an event in a dungeon.</summary>
public sealed class DictRemoteTalk(TableRow row) : Dict
{
    /// <summary>When a radio talk starts.</summary>
    public enum EStartType
    {
        EnterDungeon = 1,
        EnterZone = 2,
        BossKill = 3,
        BossEncount = 4,
        BomberSupport = 5,
    }

    /// <summary>
    /// GetBossRandom looks under dungeon 0 for start parameters 1 to 4; Random.Next excludes its
    /// upper bound, hence the + 1 there.
    /// </summary>
    const int BossKillTalks = 4;

    static readonly OrderedDictionary<short, RemoteTalkGroup> dic = Index<short, RemoteTalkGroup>();
    static readonly OrderedDictionary<RemoteKey, short> dicKeys = Index<RemoteKey, short>();

    public readonly short groupid = row.Int16("Group");
    public readonly short prevGroup = row.Int16("PrevGroup");
    public readonly short dunid = row.Int16("DunID");
    public readonly byte startcond = row.Byte("StartCond");
    public readonly byte startparam = row.Byte("StartParam");
    public readonly short speakerid = row.Int16("SpeackerID");
    public readonly stringLoc speak = row.Loc("Speak");
    public readonly string resource = row.Text("Resource");
    public readonly bool isPC = row.Bool("isPC");
    public readonly string voice = row.Text("Voice");

    public EStartType startType => (EStartType)startcond;

    public static RemoteTalkGroup? Get(short groupid) => dic.GetValueOrDefault(groupid);

    public static RemoteTalkGroup? Get(EStartType type, short dunid, byte startparam) =>
        dicKeys.TryGetValue(new(dunid, type, startparam), out short group) ? Get(group) : null;

    /// <summary>One of the talks that may follow the fall of any boss.</summary>
    public static RemoteTalkGroup? GetBossRandom() =>
        Get(EStartType.BossKill, 0, (byte)Random.Shared.Next(1, BossKillTalks + 1));

    RemoteTalkGroup StartGroup()
    {
        if (DictUnit.MAX_UNIT_CNT == 0)
            OccureError("DictRemoteTalk need DictUnit loaded");
        // Runs once per group, so the talk is keyed by its first line's condition alone.
        dicKeys.AddUnique(new(dunid, startcond, startparam), groupid);
        return new(this);
    }

    /// <summary>
    /// A line with isPC set goes to its speaker's list only; 0 sends it to every hero.
    /// </summary>
    internal override void Register() => dic.GetOrAdd(groupid, StartGroup).Add(isPC ? speakerid : (short)0, this);
}
