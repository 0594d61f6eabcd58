using Kestrano;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Core.Foundation;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>The servers die while the player is in town, and come back.</summary>
sealed class RescueJourney : Journey
{
    public override Action<Player>[] Sittings => [ComesBackWithEverything];

    static void ComesBackWithEverything(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        int gold = AccountData.GetGold();
        player.OpenFromMenu(EContentsType.eMail);
        player.Tap("@MAIL_ACCOUNT");
        player.Tap("btnAllReceive");
        player.WaitFor(() => AccountData.GetGold() > gold);
        gold = AccountData.GetGold();

        player.AllowingError(
            "",
            () =>
            {
                player.Sandbox.Kill();
                player.WaitFor<PageNetRescue>();
                player.Wait(5);
                player.Picture("rescue");
                player.Sandbox.Start();
                player.WaitForGone<PageNetRescue>();
                player.WaitFor(() => VTownClient.Obj.isConnected && VChatClient.Obj.isConnected);
                player.WaitForOverlayGone();
            }
        );

        var start = UnitManager.myUnit!.Transform.Position;
        player.Holding(
            [Key.A],
            () => player.WaitFor(() => Vector3.Distance(UnitManager.myUnit!.Transform.Position, start) > 1)
        );
        player.Expect(AccountData.GetGold() == gold);
        player.OpenFromMenu(EContentsType.eMail);
        player.Tap("@MAIL_ACCOUNT");
        player.WaitFor("@MAIL_NONE");
    }
}
