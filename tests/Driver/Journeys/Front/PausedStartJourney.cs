using Tarnvale.Client.App;

namespace Tarnvale.Driver;

/// <summary>
/// Start pressed on the title while the sandbox answers nothing: the loading overlay says that the game is
/// reconnecting, and once the sandbox is back the hero stage comes.
/// </summary>
sealed class PausedStartJourney : Journey
{
    const float Silence = 8;

    public override Action<Player>[] Sittings => [StartsWhilePaused];

    static void StartsWhilePaused(Player player)
    {
        player.ReachTitle();
        player.Tap("btnGuest");
        player.Tap("@TEXT_YES");
        player.WaitForOverlayGone();
        player.Sandbox.Pause();
        try
        {
            player.RealTime = true;
            player.Tap("btnLogin");
            player.WaitFor(Target.Saying("Reconnecting"));
            player.Expect(SceneChanger.single is { waitingPacket: true }, "the overlay still waits for the answer");
            player.Picture("start-paused");
            player.Wait(Silence / 2);
        }
        finally
        {
            player.Sandbox.Resume();
        }
        player.WaitForScene("SelectCharacter");
        player.WaitForOverlayGone();
        player.RealTime = false;
    }
}
