/*
 * Splits lines into four lists by state; Add finds its list through Get, so storing and reading
 * follow the same switch.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The lines of one hero for one mission, by the mission's state.</summary>
public sealed class ScenarioTalkInfo
{
    public readonly List<DictScenario> briefing = [];
    public readonly List<DictScenario> accept = [];
    public readonly List<DictScenario> onGoing = [];
    public readonly List<DictScenario> complete = [];

    public void Add(EScenarioType state, DictScenario line) => Get(state).Add(line);

    /// <summary>
    /// Any other state, such as Normal, gets a new empty list, so a line added under it is not kept
    /// here.
    /// </summary>
    public List<DictScenario> Get(EScenarioType state) =>
        state switch
        {
            EScenarioType.MissionBreifing => briefing,
            EScenarioType.MissionAccept => accept,
            EScenarioType.MissionGoing => onGoing,
            EScenarioType.MissionComplete => complete,
            _ => [],
        };
}
