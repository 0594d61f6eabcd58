namespace Tarnvale.Client.Story;

/// <summary>A story mission of the story bubble, in the state in which it was last shown.</summary>
public sealed class QuickStoryInfo(DictMission mission)
{
    public readonly DictMission mission = mission;
    public short id => mission.id;
    public EMissionState missionState { get; private set; }

    /// <summary>Whom the hero must see; null while the mission is under way.</summary>
    public DictNPC? WaitingNpc =>
        missionState switch
        {
            EMissionState.Briefing => DictNPC.Get(mission.startNpc),
            EMissionState.Complete => DictNPC.Get(mission.finishNpc),
            _ => null,
        };

    public bool IsWithinReach => AccountData.currentUnitLv >= mission.reqlevel;

    public void UpdateState() => missionState = AccountData.Mission.GetState(id);

    public bool IsRunning(DictMission.ActType deed) =>
        missionState == EMissionState.OnGoing && mission.actType == (int)deed;
}
