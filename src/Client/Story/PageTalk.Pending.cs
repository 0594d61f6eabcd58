/*
 * Gives the talk page static state that belongs to the class: PageStory clears and fills the
 * shared scenarioes list before it adds the page.
 */
namespace Tarnvale.Client.Story;

[Pending]
public partial class PageTalk : Page
{
    public void OnMissionAcceptACK(short missionID) { }

    public void OnMissionCancelACK() { }

    public void OnMissionCompleteACK(short missionID) { }

    public static Action? onTalkClose;

    public static readonly List<TalkScenario> scenarioes = [];

    public static short autoStartTalkMissionID;

    public void SetNpc(short npcId) { }

    public void SetGreeting(int idx) { }

    public static bool active;
}
