namespace Tarnvale.Core.Foundation;

/// <summary>The state of a mission in which a story line is spoken.</summary>
public enum EScenarioType
{
    Normal = 0,
    MissionBreifing = 1,
    MissionAccept = 2,
    MissionGoing = 3,
    MissionComplete = 4,
    MissionList = 5,
}
