using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

/// <summary>
/// On a Sunday a minute and a half before midnight, as the journey's clock has it, a player reaches town with the day's attendance
/// claimed and Sunday's maze ladder; at midnight the client's countdown to the next day runs out, and the new day's
/// data starts it again from a whole day, on a Monday, and shows the new day's missions by itself.
/// </summary>
sealed class DayChangeJourney : Journey
{
    const byte Sunday = 7;

    public override DateTimeOffset? StartsAt { get; } = new(2027, 1, 3, 23, 58, 30, TimeSpan.Zero);

    public override Action<Player>[] Sittings => [SeesMidnightPass];

    static int SecondsToNextDay => RemainTime.Get(RemainTime.EType.eInitDataUpdate);

    static void SeesMidnightPass(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.WaitForTown();
        player.RealTime = true;
        player.Wait(2);
        player.Expect(PageMgr.focused is PageBattle, $"no calendar stands over the town, but {PageMgr.focused}");
        player.Expect(Device.Clock.GetUtcNow().DayOfWeek == DayOfWeek.Sunday, "the client's clock is on Sunday");
        player.Expect(AccountData.curDay == Sunday, $"the sandbox's weekday {AccountData.curDay} is Sunday");
        int left = SecondsToNextDay;
        player.Expect(left is > 0 and <= 90, $"the next day, {left} s away, is at most a minute and a half off");

        player.WaitFor(() => SecondsToNextDay > 23 * 60 * 60, left + DynamicUpdate.RetrySeconds + 10, "a new day");
        player.Expect(JourneyClock.Now.DayOfWeek == DayOfWeek.Monday, "the new day is Monday");
        player.WaitFor<PageDailyMission>();
        player.Picture("new-day-missions");
    }
}
