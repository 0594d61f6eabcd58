using Kestrano;
using Tarnvale.Client.App;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>
/// On every weekday the maze opens on that day's tab, and its first step loads as that day's, although the days share
/// their dungeons.
/// </summary>
sealed class WeeklyDaysJourney : Journey
{
    /// <summary>
    /// The seven days after the one on which the journey began, in order, so that the sandbox's clock never goes back
    /// and a sitting that starts after midnight still plays the next day.
    /// </summary>
    public override Action<Player>[] Sittings => [.. Enumerable.Range(1, 7).Select(OnDay)];

    static Action<Player> OnDay(int daysAhead) =>
        player =>
        {
            var noon = JourneyClock.OnDay(daysAhead, TimeSpan.FromHours(12));
            byte day = Weekday(noon);
            player.Sandbox.Prepare(PreparedAccount.MidGame);
            player.Sandbox.Options = player.Sandbox.Options with { ClockShift = JourneyClock.ShiftTo(noon) };
            player.ReachGame();
            CloseTheDaysNotices(player);
            player.OpenLobby<PageWeeklyMaze>(EContentsType.eWeeklyDun, "PageWeeklyMaze/Elt0/objSelect");
            player.Expect(AccountData.curDay == day, "the account's weekday is the sandbox's");

            string? shown = null;
            player.Tap("PageWeeklyMaze/btnEnter");
            player.WaitFor(() => (shown = LoadingSubtitle()) is not null);
            var expected = $"{CommonUI.EnglishDay(day)}  STEP 1";
            player.Expect(shown == expected, $"the run loads as '{expected}', not '{shown}'");
        };

    /// <summary>A new day opens its attendance pages first.</summary>
    static void CloseTheDaysNotices(Player player)
    {
        for (player.Wait(3); PageMgr.GetPageCount() > 0; player.Wait(3))
            player.Back();
    }

    /// <summary>From 1 for Monday.</summary>
    static byte Weekday(DateTimeOffset moment) => (byte)(((int)moment.UtcDateTime.DayOfWeek + 6) % 7 + 1);

    static string? LoadingSubtitle() =>
        SceneChanger.single
            ? ((Target)"SceneChanger/subTitle").Resolve().FirstOrDefault()?.GetComponent<Text>()?.Value
            : null;
}
