/*
 * Pictures the settings tabs, the pages reached from them, and the channel and rescue pages,
 * starting from the hero stage. Enter prepares the account and walks there once, and Return brings
 * the player back by closing the pages and waiting for the stage's button. Settings builds the
 * shots that are only a chain of taps; the channel shots need data as well, which they ask of the
 * sandbox or write into GamePlayInfo.
 */
using Kestrano;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Sandbox;
using static Tarnvale.Driver.SettingsSteps;

namespace Tarnvale.Driver;

/// <summary>The settings and the small pages round them, over the hero stage.</summary>
sealed class SettingsShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            Settings("settings", GameTab),
            Settings("settings-alerts", AlertsTab),
            Settings("settings-account", AccountTab, "slideLanguage/Header"),
            Settings("settings-link", AccountTab, "objGuestLink"),
            Settings("settings-export", AccountTab, "btnExport"),
            Settings("settings-import", AccountTab, "btnImport"),
            Settings("settings-about", AboutTab),
            Settings("settings-licences", AboutTab, "btnLicences"),
            Settings("settings-web", AboutTab, "btnNotice", "GUIDE", "PageWeb/btnBack"),
            new("settings-account-number", _ => PageMgr.Add<PageViewUUID>()),
            new("settings-channels", ListsChannels),
            new("settings-channels-crowds", ListsChannelsOfEveryCrowd),
            new("settings-rescue", _ => PageNetRescue.Occure()),
        ];

    public override float SettleSeconds => 1;

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame, hero: 1);
        player.ReachHeroStage();
    }

    public override void Return(Player player)
    {
        // Closing the pages is not enough to go on, so the wait lasts until btnEnter can be tapped
        // again.
        PageMgr.CloseAllPage();
        player.WaitFor(() => player.CanTap("btnEnter"));
    }

    /// <summary>
    /// The taps run in the order given, and each target has to be on the page that the tap before
    /// it left. With no taps beyond the tab, the tab itself is the picture.
    /// </summary>
    static Shot Settings(string name, params string[] taps) =>
        new(
            name,
            player =>
            {
                PageMgr.Add<PageSettings>();
                foreach (string target in taps)
                    player.Tap(target);
            }
        );

    static void ListsChannels(Player player)
    {
        AccountData.myTownChannel = 2;
        VGameClient.Obj.OnGS_CHANNEL_LIST_REQ(AccountData.currentTownType);
        player.WaitFor<PageChannelSelector>();
    }

    /// <summary>The sandbox's channels stand all but empty, so the list is shown again with one of each crowd.</summary>
    static void ListsChannelsOfEveryCrowd(Player player)
    {
        // The sandbox's list has to arrive first, because First() below throws on an empty
        // dictionary.
        ListsChannels(player);
        PageMgr.CloseAllPage();
        // The sandbox's list fades out first, so that the picture holds the crowds' list alone.
        player.WaitForGone<PageChannelSelector>();
        int most = GamePlayInfo.dictTownChannel.Values.First().m_nMaxUserCnt;
        // Channels 1 to 4 get these shares of the real capacity. Multiplying before dividing keeps
        // the integer share from falling to zero: with room for 50 they hold 5, 25, 40 and 50
        // users.
        GamePlayInfo.dictTownChannel = new int[] { 10, 50, 80, 100 }
            .Select(
                (percent, i) =>
                    new VTownListInfo
                    {
                        m_sChannel = (short)(i + 1),
                        m_nUserCnt = most * percent / 100,
                        m_nMaxUserCnt = most,
                    }
            )
            .ToDictionary(info => info.m_sChannel);
        PageMgr.Add<PageChannelSelector>();
    }
}
