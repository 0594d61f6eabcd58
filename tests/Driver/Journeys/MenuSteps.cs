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
