using Kestrano;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>
/// The servers die while the player is in town, and come back; and again while the player, come from town, chooses a
/// hero, who is still to choose once they are back.
/// </summary>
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
        StaysWithTheHeroes(player);
    }

    /// <summary>The town that the player left is no room to go back to: the rescue leaves the hero choice on screen.</summary>
    static void StaysWithTheHeroes(Player player)
    {
        player.BackTo<PageBattle>();
        player.OpenFromMenu(EContentsType.eCharacter);
        player.Tap("PageMsgBox/@TEXT_YES");
        player.WaitForScene("SelectCharacter");
        player.WaitForOverlayGone();

        player.AllowingError(
            "",
            () =>
            {
                player.Sandbox.Kill();
                player.WaitFor<PageNetRescue>();
                player.Sandbox.Start();
                player.WaitForGone<PageNetRescue>();
            }
        );
        player.Frames(2);
        player.Expect(
            SceneLoader.CurrentName == "SelectCharacter" && !SceneChanger.single,
            $"the player still chooses a hero, rather than going to {SceneChanger.single?.sceneName ?? SceneLoader.CurrentName}"
        );
        player.EnterGame();
        player.Expect(GamePlayInfo.worldType == WorldType.Town, "the hero sets out for town");
    }
}
