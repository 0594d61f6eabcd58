using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The lobby of a mode played alone, a run started from it, and the way back to it after the win.</summary>
public static class SoloRunSteps
{
    extension(Player player)
    {
        /// <summary>Opens the lobby from the menu and waits for the part that shows its data.</summary>
        public T OpenLobby<T>(EContentsType entry, string shown)
            where T : Page
        {
            player.OpenFromMenu(entry);
            var page = player.WaitFor<T>();
            player.WaitFor(shown);
            return page;
        }

        /// <summary>Presses the lobby's button and waits until the run can be played.</summary>
        public void StartRun(EDunType type, string button)
        {
            player.Tap(button);
            player.WaitFor(() => GamePlayInfo.curDunType == type && World.playing && !SceneChanger.single);
        }

        /// <summary>Leaves the run through the menu's question, which earns nothing, and waits for the town.</summary>
        public void LeaveRun()
        {
            player.Tap("BtnMenu");
            player.WaitFor("@TEXT_EXIT_DUNGEON");
            player.Tap("PageMsgBox/@TEXT_YES");
            player.WaitForTown();
        }

        /// <summary>Wins the run, pictures its result, and goes back to town, where the lobby reopens.</summary>
        public void WinRunBackTo<T>()
            where T : Page
        {
            player.WinStage();
            player.PictureTheResult();
            player.Tap("PageResult/BtnTown");
            player.WaitForTown();
            player.WaitFor<T>();
        }
    }
}
