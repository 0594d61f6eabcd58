using Tarnvale.Client.App;
using Tarnvale.Client.Session;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// The sandbox stops answering as a ladder bout is found, before the room has answered the entry: the bout's loading
/// cover says that the server is slow, as a slow request's page does, and once the sandbox is back the player enters
/// the bout and fights it.
/// </summary>
sealed class PausedEntryJourney : Journey
{
    const float Silence = 12;

    public override Action<Player>[] Sittings => [EntersThroughAStall];

    static void EntersThroughAStall(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = LobbySteps.ClockAt(hour: 10) };
        player.ReachGameInRealTime(PreparedAccount.Rich);
        player.OpenLobby();
        player.ChooseMode(0);
        player.Tap("BtnStart0");
        player.WaitFor(
            () => GamePlayInfo.worldType == WorldType.PVP && SceneChanger.single,
            60,
            "the found bout's loading"
        );
        player.Sandbox.Pause();
        try
        {
            player.WaitFor(Target.Saying(STR.Get("WAITING_RECONNECTING")), StallWatch.Patience + 5);
            player.Expect(!Net.enteredRoom, "the stall came before the room's answer to the entry");
            player.Picture("entry-stalled");
            player.Wait(Silence);
        }
        finally
        {
            player.Sandbox.Resume();
        }
        player.WaitFor(() => LobbySteps.InBattleScene, 60, "the bout, entered once the sandbox is back");
        player.WaitForGone(Target.Saying(STR.Get("WAITING_RECONNECTING")), 10);
        player.FightFor(3);
    }
}
