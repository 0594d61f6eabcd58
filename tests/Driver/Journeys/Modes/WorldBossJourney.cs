using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// A hero claims the last period's reward once, fights the world boss from its lobby to the result, sees the damage
/// counted, and finds the boss resting on its last day, when the fight cannot be started.
/// </summary>
sealed class WorldBossJourney : Journey
{
    static readonly DateTimeOffset Epoch = new(2026, 1, 5, 0, 0, 0, TimeSpan.Zero);

    public override Action<Player>[] Sittings => [ClaimsAndFights, FindsItResting];

    static void ClaimsAndFights(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachGame();
        OpenLobby(player);
        player.Picture("lobby");

        int cubics = AccountData.GetCubic(2);
        player.Tap("PageWorldBoss/btnGetReward");
        player.Dismiss(player.WaitFor<PageMultipleReward>());
        player.Expect(AccountData.GetCubic(2) > cubics, "the period's reward is paid");
        player.Expect(!player.Sees("PageWorldBoss/btnGetReward"), "and only once");

        float before = PageWorldBoss.vInfo!.m_fMyTotScore;
        int tickets = AccountData.GetItemCount(EItemType.TicketWorldBoss);
        player.StartRun(EDunType.eWorldBoss, "PageWorldBoss/btnStart");
        player.Expect(
            AccountData.GetItemCount(EItemType.TicketWorldBoss) == tickets - 1,
            "a ticket is spent at the start"
        );
        player.WinRunBackTo<PageWorldBoss>();
        player.Expect(PageWorldBoss.vInfo!.m_fMyTotScore > before, "the fight's damage adds to the period's total");
    }

    /// <summary>The last day of each period is the boss's rest.</summary>
    static void FindsItResting(Player player)
    {
        player.Launch();
        player.GoOnToTitle();
        // The tables have loaded: the sandbox comes back with its clock on the boss's next day of rest.
        var now = DateTimeOffset.UtcNow;
        var cycle = TimeSpan.FromDays(DictStatic.WorldBoss.playDay + DictStatic.WorldBoss.cooltimeDay);
        var restStart =
            Epoch + Math.Floor((now - Epoch) / cycle) * cycle + TimeSpan.FromDays(DictStatic.WorldBoss.playDay);
        var shift = restStart > now ? restStart - now + TimeSpan.FromHours(1) : TimeSpan.Zero;
        player.Sandbox.Kill();
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = shift };
        player.Sandbox.Start();
        player.LogIn();
        player.EnterGame();
        player.WaitForTown();
        player.DismissNotices();
        OpenLobby(player);
        player.Expect(PageWorldBoss.vInfo!.m_byWorldBossState == (byte)EWorldBossState.Rest, "the boss rests");
        player.WaitFor("PageWorldBoss/@UI0434");
        player.Expect(!player.CanTap("PageWorldBoss/btnStart"), "the fight cannot be started");
        player.Picture("resting");
    }

    static void OpenLobby(Player player)
    {
        player.OpenFromMenu(EContentsType.eWorldBoss);
        player.WaitFor<PageWorldBoss>();
        player.Wait(1);
    }
}
