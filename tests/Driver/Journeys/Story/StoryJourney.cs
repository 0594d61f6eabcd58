/*
 * Drives the story page through two sittings that must run in order. The first prepares the
 * account, rewatches a finished mission and checks that the page returns with that mission chosen.
 * The second prepares nothing, so it leans on that account, and checks that a new start puts the
 * choice back on the first mission.
 */
using Tarnvale.Client.Story;
using Tarnvale.Core.Foundation;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>
/// A finished mission is watched again from the side menu, and the story page keeps its place until the game starts
/// anew.
/// </summary>
sealed class StoryJourney : Journey
{
    const short First = 1000;
    const short Watched = 1002;
    const short Unfinished = 1004;

    public override Action<Player>[] Sittings => [WatchesAMissionAgain, BeginsAtTheTopAfterARestart];

    static void WatchesAMissionAgain(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame, hero: 4);
        player.ReachGame();
        player.OpenFromMenu(EContentsType.eStory);
        player.WaitFor(Chosen(First));
        player.Tap(Row(Watched));
        player.Expect(!player.CanTap(Row(Unfinished)), "a mission that is not finished cannot be chosen");

        player.Tap("btnView");
        player.WaitForGone<PageStory>();
        player.FinishTalk();
        // The page closed for the talk, so this proves the choice outlived it.
        player.WaitFor(Chosen(Watched));
        player.Picture("story-again");
    }

    static void BeginsAtTheTopAfterARestart(Player player)
    {
        player.ReachGame();
        player.OpenFromMenu(EContentsType.eStory);
        player.WaitFor(Chosen(First));
    }

    static string Row(short mission) => $"PageStory/Story{mission}";

    static string Chosen(short mission) => $"{Row(mission)}/sel";
}
