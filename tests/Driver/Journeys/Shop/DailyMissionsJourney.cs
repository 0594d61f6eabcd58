/*
 * Plays two sittings, a day apart, on one account. The first accepts the patrol, wins stage 1 as
 * often as the patrol asks, and collects its reward from the NPC; that raises the day's count,
 * which the first step's reward needs. It then claims the achievement and watches the hot time.
 * The second sitting moves the clock on by a day and expects the patrol to be open for acceptance
 * again and the day's count to be back at zero.
 */
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.Units;

namespace Tarnvale.Driver;

/// <summary>
/// A daily mission and an achievement move as the hero clears stages and are claimed; an event's hot time counts down;
/// and the next day deals the dailies anew.
/// </summary>
sealed class DailyMissionsJourney : Journey
{
    /// <summary>
    /// Serves both as the key of the mission's data and as part of its row's name on the page.
    /// </summary>
    const short ShorePatrol = 1;
    const int Pathfinder = 10;
    const byte FirstStep = 1;

    public override Action<Player>[] Sittings => [ClearsAndClaims, FindsNewDailies];

    /// <summary>The hot time lasts until the day's end, so the journey plays at noon, whatever its hour.</summary>
    static TimeSpan Noon(int day) => JourneyClock.ShiftTo(JourneyClock.OnDay(day, TimeSpan.FromHours(12)));

    static void ClearsAndClaims(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = Noon(day: 0) };
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachGame();
        player.WaitForTown();
        player.DismissNotices();
        OpenDailies(player);
        player.Tap($"Mission{ShorePatrol}/BtnAccept");
        player.WaitFor(() => player.CanTap($"Mission{ShorePatrol}/BtnGo"));
        // Taken from the accepted mission, so the number of wins follows the data: a goal of 3
        // makes three runs.
        int goal = AccountData.GetDailyMission(ShorePatrol)!.m_nGoalCount;
        player.Back();
        player.WaitForGone<PageDailyMission>();
        for (int run = 0; run < goal; run++)
        {
            player.EnterStage(1);
            player.WinStageOnAuto();
            player.LeaveResult();
            player.DismissNotices();
        }
        ReportsToTheNpc(player);
        ClaimsTheDaysFirstStep(player);
        ClaimsTheAchievement(player);
        WatchesTheHotTime(player);
    }

    static void FindsNewDailies(Player player)
    {
        // Nothing is prepared here, so the account of the first sitting carries over, and a count
        // of zero means a reset, not a new account.
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = Noon(day: 1) };
        player.ReachGame();
        player.WaitForTown();
        player.DismissNotices();
        OpenDailies(player);
        player.Expect(player.CanTap($"Mission{ShorePatrol}/BtnAccept"), "the patrol is dealt anew");
        player.Expect(AccountData.GetDailyMissionCountInfo().m_sDailyProgressCount == 0);
    }

    static void OpenDailies(Player player)
    {
        player.OpenFromMenu(EContentsType.eMission);
        player.WaitFor<PageDailyMission>();
        player.WaitFor(() => player.Sees($"Mission{ShorePatrol}"));
        player.Wait(1);
    }

    /// <summary>The reached mission sends the hero to its NPC, who hands out its reward.</summary>
    static void ReportsToTheNpc(Player player)
    {
        OpenDailies(player);
        player.WaitFor(() => player.CanTap($"Mission{ShorePatrol}/BtnFinish"));
        player.Tap($"Mission{ShorePatrol}/BtnFinish");
        player.WaitForGone<PageDailyMission>();
        player.Tap(player.WaitFor<Meeting>(seconds: 60));
        // Each check of this condition also moves the talk on, however many lines it has: Space is
        // pressed only while one of the talk's buttons can be tapped, and the wait ends when the
        // reward page exists.
        player.WaitFor(() =>
        {
            if (player.CanTap("PageTalk/btnPanel") || player.CanTap("PageTalk/btnMissionComplete"))
                player.Press(Key.Space);
            return Page.Obj<PageMultipleReward>();
        });
        player.Dismiss(Page.Obj<PageMultipleReward>()!);
        // The talk may still be open under the dismissed reward, and is finished only then.
        if (Page.Obj<PageTalk>())
            player.FinishTalk();
        player.DismissNotices();
    }

    /// <summary>The completed mission counts towards the day's steps, whose first is then paid.</summary>
    static void ClaimsTheDaysFirstStep(Player player)
    {
        OpenDailies(player);
        // Exactly one, since the patrol is the only daily mission completed in this sitting.
        player.Expect(AccountData.GetDailyMissionCountInfo().m_sDailyProgressCount == 1);
        player.Tap($"Step{FirstStep}/BtnStep");
        player.Dismiss(player.WaitFor<PageMultipleReward>());
        player.Expect(AccountData.GetDailyMissionCountInfo().m_sDailyRewardReceiveCount == FirstStep);
        player.Back();
        player.WaitForGone<PageDailyMission>();
    }

    static void ClaimsTheAchievement(Player player)
    {
        player.OpenFromMenu(EContentsType.eAchievement);
        player.WaitFor<PageAchievement>();
        // The row names the category and section to open, so the taps follow the achievement if
        // its data moves it.
        var row = DictAchieve.Get(Pathfinder)!;
        player.Tap($"Category{row.category}");
        player.Tap($"Section{row.section}");
        player.Tap($"Achievement{Pathfinder}/BtnClaimAchievement");
        player.Dismiss(player.WaitFor<PageMultipleReward>());
        // Missing page data or a missing achievement gives null, which is not equal to 2, so the
        // check fails instead of throwing.
        player.Expect(PageAchievement.Data?.Get(Pathfinder)?.m_byRewardReceiptStep == 2);
        player.Back();
        player.WaitForGone<PageAchievement>();
    }

    /// <summary>The event page opens on the hot time, whose countdown runs.</summary>
    static void WatchesTheHotTime(Player player)
    {
        // Looked up once, without waiting, so the icon must already stand in the town; First
        // throws if there is none.
        var icon = SceneObject.FindAllOfType<EventIcon>().First(found => found.eventType == EventIconType.EventMission);
        player.Tap(icon);
        player.WaitFor<PageEventMission>();
        player.WaitFor(() => player.Sees("HotTime/time"));
        string before = player.Read("HotTime/time");
        player.Wait(3);
        // Only the text is compared, so any change within the three seconds passes, whichever way
        // the time runs.
        player.Expect(player.Read("HotTime/time") != before, "the hot time counts down");
        player.Back();
    }
}
