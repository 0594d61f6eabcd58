using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>Getting to a page from the play scene, and back.</summary>
public static class MenuSteps
{
    extension(Player player)
    {
        public void OpenFromMenu(EContentsType entry)
        {
            player.Tap("BtnMenu");
            player.Tap($"Menu_{entry}");
        }

        /// <summary>
        /// Opens an entry of the menu with a tap at its place in the very frame after the menu opens, as a player who
        /// knows the menu does, before the entries have finished appearing.
        /// </summary>
        public void OpenFromMenuAtOnce(EContentsType entry)
        {
            player.Tap("BtnMenu");
            var place = player.WaitFor($"Menu_{entry}").ScreenRect.Center;
            player.Tap("BtnCloseMenu");
            player.WaitForGone("BtnCloseMenu");
            player.Tap("BtnMenu");
            player.TapAt(place);
        }

        /// <summary>Presses the back key until a page is on top.</summary>
        public void BackTo<T>()
            where T : Page
        {
            player.Wait(1);
            for (int presses = 0; PageMgr.focused is not T && presses < 20; presses++)
            {
                player.Back();
                player.Wait(1);
            }
            player.Expect(PageMgr.focused is T);
        }
    }
}
