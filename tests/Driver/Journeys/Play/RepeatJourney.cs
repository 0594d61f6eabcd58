/*
 * Spends an account's tickets in three steps that lean on each other. Sweeps of the normal stage
 * bring the count down to what a series of elite runs costs, the series uses that up, and a last
 * series is then asked for with too few tickets left. Prices come from the dungeon table and the
 * ticket count is read afresh at each use.
 */
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>Sweeps and a series of three runs spend the tickets to the last, and a series that is then refused ends.</summary>
sealed class RepeatJourney : Journey
{
    /// <summary>
    /// The series is started without naming a length, so this must match the number that the banner
    /// shows, as in "(1/3)".
    /// </summary>
    const int Runs = 3;

    public override Action<Player>[] Sittings => [SpendsEveryTicket];

    static int Tickets => AccountData.GetItemCount(EItemType.TicketNormal);
    static int NormalPrice => DictDungeon.Get(1)!.requireTicket;
    static int ElitePrice => DictDungeon.Get(1001)!.requireTicket;

    static void SpendsEveryTicket(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.WaitForTown();
        player.OpenEpisodeMap();
        player.Tap("Zone1");
        player.Wait(1);
        player.Picture("map");
        // Stops at the price of three elite runs or just below. If a sweep cost 5 and an elite run
        // 10, 40 tickets would go to 35 and then 30, which pays for the three runs exactly.
        while (Tickets > Runs * ElitePrice)
            Sweep(player);
        RepeatTheEliteStage(player);
        RepeatWithoutTickets(player);
    }

    static void Sweep(Player player)
    {
        var (tickets, sweeps) = (Tickets, AccountData.GetItemCount(EItemType.Sweep));
        player.Tap("BtnSweep");
        player.WaitFor<PageMultipleReward>();
        player.Expect(Tickets == tickets - NormalPrice);
        player.Expect(AccountData.GetItemCount(EItemType.Sweep) == sweeps - 1);
        // Back is pressed until the sweep button can be tapped again, however many reward pages
        // come. It is held off when PagePad has the focus, so that the map itself is not closed.
        while (!player.CanTap("BtnSweep"))
        {
            player.Wait(1.5f);
            if (PageMgr.focused is not PagePad)
                player.Back();
        }
        player.WaitForGone<PageMultipleReward>();
    }

    static void RepeatTheEliteStage(Player player)
    {
        player.Tap("TabElite");
        player.Wait(1);
        player.Tap("Zone1");
        player.Tap("BtnRepeat");
        for (int run = 1; run <= Runs; run++)
        {
            player.WaitFor<PageRepeat>();
            player.Expect(player.Read("PageRepeat/desc").EndsWith($"({run}/{Runs})", StringComparison.Ordinal));
            player.WaitFor<PageResult>(StageSteps.LongestStage);
            // Nothing is tapped: the result must go by itself. Waiting for that keeps the next
            // pass from taking this run's result for its own.
            player.WaitForGone<PageResult>();
        }
        player.WaitFor("PageStackReward/Elt2");
        player.Wait(1);
        player.Picture("rewards");
        // Fewer tickets than even a normal run costs must remain, since the refusal tested next
        // depends on it.
        player.Expect(!PageRepeat.repeating && Tickets < NormalPrice);
        player.Back();
        player.WaitForGone<PageStackReward>();
        CloseLevelUp(player);
    }

    /// <summary>The levels gained on the way are announced once the town is quiet.</summary>
    static void CloseLevelUp(Player player)
    {
        // The wait comes before every check, the first one too, so a page that opens late is still
        // caught. The loop ends when no page is open after a wait of 3.
        for (player.Wait(3); PageMgr.GetPageCount() > 0; player.Wait(3))
            player.Back();
    }

    static void RepeatWithoutTickets(Player player)
    {
        player.OpenEpisodeMap();
        player.Tap("BtnRepeat");
        player.WaitFor<PageRepeat>();
        // The refusal is logged as an error, which is allowed only until the banner goes. After
        // that the series must be off and the map still open.
        player.AllowingError("eFRET_TICKET_NOT_ENOUGH", () => player.WaitForGone<PageRepeat>());
        player.Expect(!PageRepeat.repeating && Page.Obj<PagePad>());
    }
}
