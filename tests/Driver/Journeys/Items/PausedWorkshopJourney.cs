using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>
/// A purchase double-clicked, a composition and a promotion, each asked for just as the sandbox stops answering for a
/// while: once it is back, each is paid once and shows once, and after a restart the account is as the player left it.
/// </summary>
sealed class PausedWorkshopJourney : Journey
{
    public override Action<Player>[] Sittings => [GrowsThroughStalls, FindsItAllKept];

    static void GrowsThroughStalls(Player player)
    {
        // The pages that a stall holds back come in on the real clock once it is over.
        player.ReachGameInRealTime(PreparedAccount.Rich);
        BuysTwiceOverAStall(player);
        WorkshopJourney.OpenWorkshop(player);
        WorkshopJourney.Composes(player, stalled: true);
        WorkshopJourney.Promotes(player, stalled: true);
        Ledger.Note(player);
    }

    /// <summary>A purchase whose button is double-clicked as the sandbox stalls costs what the next one does.</summary>
    static void BuysTwiceOverAStall(Player player)
    {
        player.OpenFromMenu(EContentsType.eShop);
        player.Tap("TabArena");
        player.Wait(1);
        int stalled = PaysFor(player, () => player.WhileTheSandboxStalls(() => player.DoubleTap("BtnBuy")));
        int plain = PaysFor(player, () => player.Tap("BtnBuy"));
        player.Expect(
            stalled == plain && plain > 0,
            $"the stalled purchase cost {stalled}, as the next one did: {plain}"
        );
        player.BackTo<PageBattle>();
    }

    /// <returns>What the purchase cost.</returns>
    static int PaysFor(Player player, Action buy)
    {
        int before = AccountData.GetItemCount((byte)EItemType.PVPPoint);
        player.Tap(Target.Saying("Warding Scroll"));
        player.WaitFor<PagePurchase>();
        buy();
        player.WaitForGone<PagePurchase>();
        player.WaitForGone<PageWaiting>();
        player.WaitFor<PageMultipleReward>();
        // The first key shows the whole reward at once, and the next closes it.
        for (int keys = 0; keys < 4 && Page.Obj<PageMultipleReward>() is { IsClosing: false }; keys++)
        {
            player.Back();
            player.Wait(0.5f);
        }
        player.WaitForGone<PageMultipleReward>();
        return before - AccountData.GetItemCount((byte)EItemType.PVPPoint);
    }

    static void FindsItAllKept(Player player)
    {
        player.ReturnAs(WorkshopJourney.Nick);
        Ledger.ExpectAsNoted(player);
    }
}
