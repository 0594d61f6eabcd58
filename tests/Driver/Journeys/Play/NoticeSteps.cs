using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

/// <summary>The package notice, which the town opens by itself once in a process, after any attendance that is due.</summary>
public static class NoticeSteps
{
    /// <summary>How long the town takes at most to open its first notice, in game seconds.</summary>
    const float NoticeDelay = 1;

    extension(Player player)
    {
        /// <summary>Closes the package notice if the town opens it now; a journey about it goes on with it open.</summary>
        public void CloseThePackageNotice()
        {
            for (float waited = 0; !AccountData.isFirstPackageNotice && waited < NoticeDelay; waited += 0.1f)
                player.Wait(0.1f);
            if (!Page.Obj<PagePackageNotice>())
                return;
            player.Tap("PagePackageNotice/BtnClose");
            player.WaitForGone<PagePackageNotice>();
        }
    }
}
