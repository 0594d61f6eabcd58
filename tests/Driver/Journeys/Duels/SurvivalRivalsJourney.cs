using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// A player alone in the arena lands among the battle server's rivals, who fight it and each other until the bout is
/// over for the player; its exit page then takes it back to town. The rivals' moves name units that the client may
/// not have created yet.
/// </summary>
sealed class SurvivalRivalsJourney : Journey
{
    public override Action<Player>[] Sittings => [Survives];

    static void Survives(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Veteran);
        // At noon the arena is open.
        var noon = TimeSpan.FromHours(12) - JourneyClock.Now.TimeOfDay;
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = noon };
        player.ReachGame();
        player.RealTime = true;
        player.OpenFromMenu(EContentsType.eSurvival);
        player.WaitFor<PageSurvival>();
        player.Tap("BtnEnter");
        player.WaitFor(() => LobbySteps.InBattleScene, seconds: 60);
        player.WaitFor<PageSurvivalExit>(seconds: 240);
        player.Wait(1);
        player.Picture("exit");
        string counted = World.single.survival!.survivalPoint.Value;
        player.WaitForTown();
        player.WaitFor<PageSurvival>();
        // The day's first bout: the lobby counts for the day what the arena counted, and no more.
        int today = Page.Obj<PageSurvival>()!.info.m_nTodayPoint;
        player.Expect(counted == $"{today}", $"the arena counted {counted} points and the lobby {today} for the day");
        player.Tap("PageSurvival/BtnClose");
        player.WaitForGone<PageSurvival>();
        player.Wait(8);
        player.Picture("town");
        player.Expect(
            new QuickGuideBase?[] { PageBattle.single!.quickGuide, PageBattle.single.quickStory }.All(SaysSomething),
            "the town's hint bubbles are back with their words"
        );
    }

    /// <summary>A bubble that shows is not blank.</summary>
    static bool SaysSomething(QuickGuideBase? bubble)
    {
        var shown = bubble
            ? bubble!.GetComponentsInChildren<Text>().Where(text => text.SceneObject.ActiveInHierarchy)
            : [];
        return !shown.Any() || shown.Any(text => text.Value != "");
    }
}
