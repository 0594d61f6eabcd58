/*
 * Keeps story lines in two indexes, both filled by Register. Through dic, a hero and mission lead
 * to a ScenarioTalkInfo, which splits the lines by state; dic2 holds a hero's lines for lookups
 * across states. Both lookups return an empty list when nothing matches.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A line of one hero's story, tied to a mission and its state.</summary>
public sealed class DictScenario(TableRow row) : DictTalk(row)
{
    static readonly OrderedDictionary<(short Unit, short Mission), ScenarioTalkInfo> dic = Index<
        (short, short),
        ScenarioTalkInfo
    >();
    static readonly OrderedDictionary<short, List<DictScenario>> dic2 = Index<short, List<DictScenario>>();

    public readonly bool isPC = row.Bool("isPCTalk");
    public readonly short unitid = row.Int16("UnitID");
    public readonly short missionid = row.Int16("MissionID");
    public readonly byte missionstate = row.Byte("MissionState");

    public EScenarioType scenarioType => (EScenarioType)missionstate;

    /// <summary>
    /// For the four states that ScenarioTalkInfo stores, this is its own list and not a copy, so
    /// callers must not change it.
    /// </summary>
    public static List<DictScenario> Get(short unitid, short missionid, EScenarioType state) =>
        dic.GetValueOrDefault((unitid, missionid))?.Get(state) ?? [];

    /// <summary>A hero's lines of a mission in every state.</summary>
    public static List<DictScenario> Get(short unitid, short missionid) =>
        dic2.GetValueOrDefault(unitid)?.FindAll(line => line.missionid == missionid) ?? [];

    internal override void Register()
    {
        dic.GetOrAdd((unitid, missionid)).Add(scenarioType, this);
        // Also keeps lines whose state ScenarioTalkInfo has no list for.
        dic2.GetOrAdd(unitid).Add(this);
    }
}
