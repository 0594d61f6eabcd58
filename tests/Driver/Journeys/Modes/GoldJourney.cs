/*
 * Plays one gold vault three times in a single sitting and then buys a ticket, checking the
 * account after each step. PlaysTheVault starts from the open lobby and returns to it, so its
 * calls can follow one another, and it reports the cubics earned, which tell a first clear from a
 * repeat. BuysATicket needs the runs before it to have used up the tickets.
 */
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>A hero picks the gold vault open to it, plays it to the result twice, and is paid its first clear once.</summary>
sealed class GoldJourney : Journey
{
    const short CopperCellar = 3001;

    public override Action<Player>[] Sittings => [PlaysTheVaultTwice];

    static void PlaysTheVaultTwice(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.OpenLobby<PageGoldDungeon>(EContentsType.eGoldDun, $"PageGoldDungeon/Gold{CopperCellar}/objSelect");
        player.Wait(1);
        player.Picture("lobby");

        var firstReward = DictDungeon.Get(CopperCellar)!.rewardBonusInfo;
        player.Expect(PlaysTheVault(player) == firstReward.m_nValue, "the first clear pays its reward");
        player.Expect(AccountData.CheckFinishedDun(EDunType.eGold, CopperCellar));
        player.Expect(PlaysTheVault(player) == 0, "and pays it only once");
        // What this run earns is not looked at; it spends the last ticket. Three runs at one
        // ticket each take the count from 3 to 0, as BuysATicket expects.
        PlaysTheVault(player);
        BuysATicket(player);
    }

    /// <summary>The day's tickets are spent, so the lobby offers one for cubics.</summary>
    static void BuysATicket(Player player)
    {
        player.Expect(GoldTickets == 0);
        int cubics = AccountData.GetCubic(2);
        player.Tap("PageGoldDungeon/@GOLD_BUY");
        player.WaitFor<PagePurchase>();
        player.Tap("PagePurchase/BtnBuy");
        player.WaitForGone<PagePurchase>();
        player.WaitFor(() => GoldTickets == 1);
        // The price is that of a first purchase, so an account that had already bought a ticket
        // might not match it.
        player.Expect(
            AccountData.GetCubic(2) == cubics - DictStatic.buyGoldTicketCubic,
            "the first costs the first price"
        );
        player.WaitFor("PageGoldDungeon/@GOLD_ENTER");
    }

    /// <returns>The cubics that the run earned.</returns>
    static int PlaysTheVault(Player player)
    {
        // Read before the entry is tapped, because the checks below are on differences.
        var (tickets, cubics, gold) = (GoldTickets, AccountData.GetCubic(2), AccountData.GetGold());
        player.Tap($"PageGoldDungeon/Gold{CopperCellar}");
        player.StartRun(EDunType.eGold, "PageGoldDungeon/@GOLD_ENTER");
        player.WinRunBackTo<PageGoldDungeon>();
        player.Wait(1);
        player.Expect(AccountData.GetGold() > gold, "the run pays the gold it gathered");
        player.Expect(GoldTickets == tickets - 1, "the run has spent a gold ticket");
        return AccountData.GetCubic(2) - cubics;
    }

    /// <summary>
    /// Looks the count up anew at each use, which lets the wait in BuysATicket see it change.
    /// </summary>
    static int GoldTickets => AccountData.GetItemCount(EItemType.TicketGold);
}
