using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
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

    static TimeSpan Cycle => TimeSpan.FromDays(DictStatic.WorldBoss.playDay + DictStatic.WorldBoss.cooltimeDay);

    static TimeSpan OpenDays => TimeSpan.FromDays(DictStatic.WorldBoss.playDay);

    /// <summary>The fight stands well inside a period's open days: when the journey began, or an hour into the next period.</summary>
    static DateTimeOffset FightsAt
    {
        get
        {
            var began = JourneyClock.Current.Began;
            var period = Epoch + Math.Floor((began - Epoch) / Cycle) * Cycle;
            return began + TimeSpan.FromHours(1) < period + OpenDays ? began : period + Cycle + TimeSpan.FromHours(1);
        }
    }

    /// <summary>An hour into the rest that follows the fight's open days.</summary>
    static DateTimeOffset RestsAt =>
        Epoch + Math.Floor((FightsAt - Epoch) / Cycle) * Cycle + OpenDays + TimeSpan.FromHours(1);

    static void ClaimsAndFights(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich);
        ComesBackAt(player, () => FightsAt);
        player.WaitForTown();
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
        var hero = player.Hero;
        float health = hero.hp!.Get() / hero.stat.buffStat.finalMaxHP;
        player.Expect(health >= 0.999f, $"the hero meets the boss in full health, not at {health:P0}");
        player.WinStage();
        float total = CountsTheDamage(player, before);
        player.PictureTheResult();
        player.Tap("PageResult/BtnTown");
        player.WaitForTown();
        player.WaitFor<PageWorldBoss>();
        HoldsTheTotal(player, total, "the lobby");
        player.WaitFor(Target.Saying(PageWorldBoss.Damage(total)), 10);
    }

    /// <summary>
    /// The result names a run that the boss outlasted as time up, and counts the period's damage as the total before
    /// the fight with the fight's own damage added.
    /// </summary>
    static float CountsTheDamage(Player player, float before)
    {
        player.WaitFor("PageResult/txtTitle", 10);
        player.Expect(
            player.Read("PageResult/txtTitle") == STR.Get("RESULT_TIME_UP"),
            "a boss that outlasts the clock is not called beaten"
        );
        float total = before + World.single.worldbossInfo!.GetDmg();
        player.Expect(total > before, "the fight's damage is on the board");
        player.WaitFor("PageResult/TotalDamage", 10);
        HoldsTheTotal(player, total, "the result");
        player.WaitFor(Target.Saying(PageWorldBoss.Damage(total)), 10);
        return total;
    }

    static void HoldsTheTotal(Player player, float total, string where)
    {
        float held = PageWorldBoss.vInfo!.m_fMyTotScore;
        player.Expect(MathF.Abs(held - total) < 1, $"{where} holds the period's damage as {total:N0}, not {held:N0}");
    }

    /// <summary>The last day of each period is the boss's rest.</summary>
    static void FindsItResting(Player player)
    {
        ComesBackAt(player, () => RestsAt);
        player.WaitForTown();
        player.DismissNotices();
        OpenLobby(player);
        player.Expect(PageWorldBoss.vInfo!.m_byWorldBossState == (byte)EWorldBossState.Rest, "the boss rests");
        player.WaitFor("PageWorldBoss/@UI0434");
        player.Expect(!player.CanTap("PageWorldBoss/btnStart"), "the fight cannot be started");
        player.Picture("resting");
    }

    /// <summary>Once the title has loaded the tables, which say when the boss rests, the sandbox comes back at that moment.</summary>
    static void ComesBackAt(Player player, Func<DateTimeOffset> moment)
    {
        player.ReachTitle();
        player.Sandbox.Kill();
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = moment() - JourneyClock.Now };
        player.Sandbox.Start();
        player.LogIn();
        player.EnterGame();
    }

    static void OpenLobby(Player player)
    {
        player.OpenFromMenu(EContentsType.eWorldBoss);
        player.WaitFor<PageWorldBoss>();
        player.Wait(1);
    }
}
