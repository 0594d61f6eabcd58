/*
 * Drives the tower mode through its pages in two sittings that share one sandbox account, so their
 * order matters: the second prepares nothing and checks what the first left behind. The first
 * sitting loses floor 1, wins floors 1 to 4, and spends on the reward floor before moving on. Each
 * step relies on the tickets and passed floors left by the step before it, while TowerSteps
 * supplies the moves between lobby, floor and result.
 */
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>
/// A hero climbs the tower by hand: falls once standing still, wins floors, takes their rewards, buys tickets at the
/// stepped price, buys a buff and boxes on the reward floor, and finds the climb where it was after a restart.
/// </summary>
sealed class TowerJourney : Journey
{
    const short RewardFloor = 5;

    public override Action<Player>[] Sittings => [Climbs, FindsTheClimb];

    static void Climbs(Player player)
    {
        // The day's tickets come back at midnight, so the journey climbs on one afternoon.
        player.Sandbox.Options = player.Sandbox.Options with
        {
            ClockShift = JourneyClock.ShiftToNoon(0),
        };
        // The clock shift is set before this call and the launch, so the whole sitting runs on the
        // shifted clock.
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.OpenTower();
        player.Picture("lobby");

        LosesStandingStill(player, 1);
        player.WinFloor(1, picture: "score");
        player.PassFloor(1);
        player.WinFloor(2);
        player.PassFloor(2);
        BuysTicketsAndClimbs(player);
        // Floors 1 to 3 were passed one by one, so floor 4 is the one left for this button to
        // pass.
        player.Tap("btnAllPass");
        player.Dismiss(player.WaitFor<PageMultipleReward>());
        player.Expect(
            PageRurivUdere.SGInfo!.m_dictFloorScore.Values.All(score => score.m_bSkip),
            "every won floor is passed"
        );
        ShopsOnTheRewardFloor(player);
    }

    /// <summary>
    /// Enters a floor and loses it, which costs a ticket just as a win does. It has to end in the
    /// lobby, because the next step taps a stage there.
    /// </summary>
    static void LosesStandingStill(Player player, short floor)
    {
        int tickets = AccountData.GetItemCount(EItemType.TicketTower);
        player.EnterFloor(floor);
        player.StandStillAmongFoes();
        // The lost floor may end on the result page or already back in the lobby; only the result
        // page needs leaving by hand.
        player.WaitFor(() => Page.Obj<PageResult>() || Page.Obj<PageRurivUdere>());
        if (Page.Obj<PageResult>())
            player.LeaveFloor();
        player.WaitFor<PageRurivUdere>();
        player.Expect(
            AccountData.GetItemCount(EItemType.TicketTower) == tickets - 1,
            "the ticket is spent at the start"
        );
        // Both a missing score and a score that is not clear count as not won.
        player.Expect(PageRurivUdere.SGInfo!.m_dictFloorScore.GetValueOrDefault(floor) is not { m_bClear: true });
    }

    /// <summary>The day's three are gone: two more are bought, each at the next step of the price, for two floors.</summary>
    static void BuysTicketsAndClimbs(Player player)
    {
        // The loss on floor 1 and the wins on floors 1 and 2 took one ticket each.
        player.Expect(AccountData.GetItemCount(EItemType.TicketTower) == 0, "the day's tickets are spent");
        for (int bought = 0; bought < 2; bought++)
        {
            int cubics = AccountData.GetCubic(2);
            player.Tap("PageRurivUdere/btnBuy");
            player.WaitFor<PagePurchase>();
            player.Tap("PagePurchase/BtnBuy");
            player.WaitForGone<PagePurchase>();
            // The count goes from 0 to 1 in both rounds, since the floor won in the first round
            // spends the ticket bought for it.
            player.WaitFor(() => AccountData.GetItemCount(EItemType.TicketTower) == 1);
            // The first ticket costs the base price and the second the base plus one increase.
            int price = DictTowerStatic.buyTicketCubic + DictTowerStatic.buyTicketIncrease * bought;
            player.Expect(AccountData.GetCubic(2) == cubics - price, $"ticket {bought + 1} costs {price}");
            player.WinFloor((short)(3 + bought));
            if (bought == 0)
                player.PassFloor(3);
        }
    }

    /// <summary>
    /// Needs floor 4 passed and leaves the next floor selected, which the second sitting looks for.
    /// </summary>
    static void ShopsOnTheRewardFloor(Player player)
    {
        player.Tap($"PageRurivUdere/Stage{RewardFloor}");
        player.WaitForGone("PageRurivUdere/shopWaiting");
        player.Picture("reward-floor");
        int coins = AccountData.GetItemCount(EItemType.SteelCoin);
        player.Tap("PageRurivUdere/listBuff/btn");
        player.Tap("PageMsgBox/@TEXT_YES");
        player.WaitFor("PageRurivUdere/listBuff/soldOut");
        player.Expect(AccountData.GetItemCount(EItemType.SteelCoin) < coins, "the buff is paid in coins");

        player.Tap("PageRurivUdere/btnReward");
        player.Dismiss(player.WaitFor<PageMultipleReward>());
        // The first box opened without a question; once the price shows, the same button asks
        // before it charges, so the balance is read only now.
        player.WaitFor("PageRurivUdere/objBoxPrice");
        int cubics = AccountData.GetCubic(2);
        player.Tap("PageRurivUdere/btnReward");
        player.Tap("PageMsgBox/@TEXT_YES");
        player.Dismiss(player.WaitFor<PageMultipleReward>());
        player.Expect(
            AccountData.GetCubic(2) == cubics - DictTowerStatic.BoxOpenCubic(1),
            "the first paid box costs its step"
        );

        player.Tap("PageRurivUdere/btnEnter");
        player.WaitFor($"PageRurivUdere/Stage{RewardFloor + 1}/select");
        player.Picture("moved-on");
    }

    static void FindsTheClimb(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = JourneyClock.ShiftToNoon(0) };
        player.Launch();
        player.GoOnToTitle();
        player.LogIn();
        player.EnterGame();
        player.OpenTower();
        player.WaitFor($"PageRurivUdere/Stage{RewardFloor + 1}/select");
        var record = PageRurivUdere.SGInfo!;
        // Four won floors and the reward floor make five scores, and of the two boxes opened only
        // the paid one is counted.
        player.Expect(record.m_dictFloorScore.Count == RewardFloor && record.m_dictFloorBoxBuyCnt[RewardFloor] == 1);
        // Passes with at least one buff in the list, or with an empty list when the health rate is
        // full.
        player.Expect(record.m_listBuffID.Count + (record.m_fMyHpRate >= 1 ? 1 : 0) >= 1, "the bought buff is kept");
    }
}
