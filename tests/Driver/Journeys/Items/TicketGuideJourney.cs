using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Items;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>
/// A hero without a dungeon ticket is stopped at a stage's gate and shown the ticket guide, whose shortcuts lead to the
/// shop's cubic goods and to the arena instead.
/// </summary>
sealed class TicketGuideJourney : Journey
{
    public override Action<Player>[] Sittings => [GetsReady, RunsOutAndGoesElsewhere];

    static void GetsReady(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachGame();
        player.WaitForTown();
    }

    static void RunsOutAndGoesElsewhere(Player player)
    {
        player.ReturnAs("Wren", hero => hero.SetMoney(EItemType.TicketNormal, 0));
        player.Expect(AccountData.GetItemCount(EItemType.TicketNormal) == 0);

        StopsAtTheGate(player);
        player.Wait(4);
        player.Picture("guide");
        player.Tap("Shop/@UI0483");
        player.WaitFor<PageShop>();
        player.WaitForGone<PageTicketGuide>();
        player.Expect(Preferences.GetInt(PageShop.CategoryPreference, 0) == (int)EShopType.eCubicShop);
        player.BackTo<PagePad>();

        StopsAtTheGate(player);
        player.Tap("PVP/@UI0483");
        player.WaitFor<PagePVP>();
        player.WaitForGone<PageTicketGuide>();
    }

    static void StopsAtTheGate(Player player)
    {
        player.OpenEpisodeMap();
        player.Tap("TabNormal");
        player.Tap("Zone1");
        player.Tap("BtnEnter");
        player.WaitFor<PageTicketGuide>();
    }
}
