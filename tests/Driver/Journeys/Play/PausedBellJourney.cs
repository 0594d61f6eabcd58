using Tarnvale.Client.Story;
using Tarnvale.Client.Units;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// The mission bell pressed in town while the sandbox answers nothing: the waiting page says that the game is
/// reconnecting, and once the sandbox is back the hero sets off and the page goes.
/// </summary>
sealed class PausedBellJourney : Journey
{
    const float Silence = 10;

    public override Action<Player>[] Sittings => [RingsWhilePaused];

    static void RingsWhilePaused(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame, hero: 3);
        player.ReachGame();
        player.Wait(2);
        player.Sandbox.Pause();
        try
        {
            player.RealTime = true;
            player.Tap("QuickStory/objUI");
            player.Wait(Silence / 2);
            player.Expect(Page.Obj<PageWaiting>() is not null, "the pressed bell is answered");
            player.WaitFor(Target.Saying("Reconnecting"));
            player.Picture("bell-paused");
            player.Wait(Silence / 2);
        }
        finally
        {
            player.Sandbox.Resume();
        }
        // The bell sets the hero off at once, so on a slow machine the walk may already be over when the sandbox is back.
        player.WaitFor(
            () => player.Hero.animator.cat == AniCat.Run || player.Hero.unitPath is { arrived: true },
            what: "the hero on its way to the mission"
        );
        player.WaitForGone<PageWaiting>();
        player.RealTime = false;
        player.WaitFor<PageTalk>(2 * Player.Patience);
        player.Picture("bell-resumed");
    }
}
