using Tarnvale.Client.App;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The steps from the title over the hero stage into the game.</summary>
public static class SignInSteps
{
    extension(Player player)
    {
        /// <summary>Launches the client and sets out with the hero played last. Prepare an account first.</summary>
        public void ReachGame()
        {
            player.ReachHeroStage();
            player.EnterGame();
        }

        /// <summary>Signs in with a prepared account and sets out, then plays on in real time.</summary>
        public void ReachGameInRealTime(PreparedAccount account = PreparedAccount.MidGame)
        {
            player.Sandbox.Prepare(account);
            player.ReachGame();
            player.RealTime = true;
        }

        public void ReachHeroStage()
        {
            player.ReachTitle();
            player.LogIn();
        }

        /// <summary>From the title to the hero stage, as a guest unless a sign-in is remembered.</summary>
        public void LogIn()
        {
            player.WaitFor(() => player.CanTap("btnLogin") || player.CanTap("btnGuest"));
            if (!player.Sees("btnLogin"))
            {
                player.Tap("btnGuest");
                player.Tap("@TEXT_YES");
            }
            player.WaitForOverlayGone();
            player.Tap("btnLogin");
            player.WaitForScene("SelectCharacter");
            player.WaitForOverlayGone();
        }

        public void ChooseNickname(string nickname)
        {
            player.Type("PageNickname/input", nickname);
            player.Tap("PageNickname/btnConfirm");
        }

        /// <summary>From the class choice to the hero list, with the first of every look.</summary>
        public void CreateHero(int id)
        {
            player.Tap($"Class{id}");
            player.Tap("btnChoose");
            player.ConfirmAppearance();
        }

        public void ConfirmAppearance()
        {
            player.Tap("btnCreate");
            player.Tap("PageMsgBox/@TEXT_CONFIRM");
            player.WaitForGone<PageMsgBox>();
        }

        /// <summary>
        /// Sets out with the selected hero, and waits until the town or the hero's first battle shows. The package
        /// notice that the town opens is closed.
        /// </summary>
        public void EnterGame()
        {
            player.SetOut();
            if (GamePlayInfo.worldType == WorldType.Town)
                player.CloseThePackageNotice();
        }

        /// <summary>Sets out with the selected hero, until the loading overlay has faded.</summary>
        public void SetOut()
        {
            player.Tap("btnEnter");
            player.WaitForScene("Battle");
            player.WaitForOverlayGone();
        }

        public void WaitForOverlayGone() => player.WaitFor(() => !SceneChanger.single);
    }
}
