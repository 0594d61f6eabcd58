/*
 * Pictures the daily missions, the event missions and the achievements above a mid-game account's
 * town. The mission pages are opened by sending the game's own list request and waiting for the
 * page, while the achievements page is added directly and given records made here. The daily list
 * is then altered on the client to show progress that nobody has played for. Optional taps let one
 * method serve both a page's first view and a tab or section within it.
 */
using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>The daily and event missions and the achievements, over the town of a mid-game account.</summary>
public sealed class MissionShots() : TownShotGroup(PreparedAccount.MidGame)
{
    public override IEnumerable<Shot> Shots =>
        [
            new("missions-daily", ShowDailies),
            new("missions-event-hot-time", ShowEvents),
            new("missions-event", player => ShowEvents(player, tap: "Event1")),
            new("achievements", ShowAchievements),
            new("achievements-section", player => ShowAchievements(player, tap: ["Category2", "Section7"])),
        ];

    /// <summary>One mission accepted and one done, so that three states show; and a step paid, one to claim.</summary>
    static void ShowDailies(Player player)
    {
        VGameClient.Obj.OnGS_MISSION_DAILY_LIST_REQ(true);
        player.WaitFor<PageDailyMission>();
        // The entries are changed in place after the answer has arrived, since a later answer
        // could replace them. The list needs at least two missions: the first gets a count of 1,
        // the second a count equal to its goal, and the rest stay as they came.
        var list = AccountData.GetDailyMissionList();
        (list[0].m_bProgress, list[0].m_nProgressCount) = (true, 1);
        (list[1].m_bProgress, list[1].m_nProgressCount) = (true, list[1].m_nGoalCount);
        (
            AccountData.GetDailyMissionCountInfo().m_sDailyProgressCount,
            AccountData.GetDailyMissionCountInfo().m_sDailyRewardReceiveCount
        ) = (3, 1);
        // The page was drawn before the counts changed, so it has to be refreshed to show them.
        Page.Obj<PageDailyMission>()!.Refresh();
        player.Wait(2.5f);
    }

    /// <summary>
    /// A method group with an optional parameter does not convert to Action&lt;Player&gt;, so this
    /// overload lets Shots name the method directly.
    /// </summary>
    static void ShowEvents(Player player) => ShowEvents(player, tap: null);

    static void ShowEvents(Player player, string? tap)
    {
        VGameClient.Obj.OnGS_EVENT_MISSION_LIST_REQ();
        player.WaitFor<PageEventMission>();
        // The tab is tapped after the page has come; null leaves the page on the tab it opens
        // with.
        if (tap is not null)
            player.Tap(tap);
        player.Wait(1);
    }

    static void ShowAchievements(Player player) => ShowAchievements(player, tap: []);

    /// <summary>A few achievements under way, one of them finished and one with a step to claim.</summary>
    static void ShowAchievements(Player player, string[] tap)
    {
        // A fixed day keeps the pictures the same whenever they are taken. Three records use it or
        // a day shortly after it, and the one for achievement 5 leaves its time at the default.
        var day = new DateTime(2026, 12, 20, 12, 0, 0, DateTimeKind.Utc);
        List<VAchieveInfo> records =
        [
            new()
            {
                m_nAchieveID = 10,
                m_byStep = 3,
                m_nValue = 12,
                m_byRewardReceiptStep = 2,
                m_dtTime = day,
            },
            new()
            {
                m_nAchieveID = 11,
                m_byStep = 4,
                m_nValue = 60,
                m_byRewardReceiptStep = 4,
                m_dtTime = day.AddDays(2),
            },
            new()
            {
                m_nAchieveID = 5,
                m_byStep = 2,
                m_nValue = 140,
                m_byRewardReceiptStep = 1,
            },
            new()
            {
                m_nAchieveID = 1,
                m_byStep = 2,
                m_nValue = 5,
                m_byRewardReceiptStep = 2,
                m_dtTime = day.AddDays(1),
            },
        ];
        PageMgr
            .Add<PageAchievement>()
            .SetAchieveData(
                records,
                new()
                {
                    m_byAchieveLv = 2,
                    m_nAchievePoint = 9,
                    m_byRewardReceipt = 1,
                }
            );
        player.Wait(1);
        // Taps go in the order given, so Category2 is chosen before Section7. An empty array
        // leaves the first view, with just the two waits.
        foreach (string target in tap)
            player.Tap(target);
        player.Wait(1);
    }
}
