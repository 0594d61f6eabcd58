namespace Tarnvale.Client.Story;

[Pending]
public partial class PageTalk : Page
{
    public void OnMissionAcceptACK(short missionID) { }

    public void OnMissionCancelACK() { }

    public void OnMissionCompleteACK(short missionID) { }
}
