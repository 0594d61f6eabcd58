/*
 * Holds the dealt daily missions and their reward counters, and passes changes on to Mission and
 * the alarms. UpdateDailyMission replaces everything at once: the list and counters in
 * AccountInfo, the progress in Mission and the completion table, with the alarm refresh last. The
 * smaller methods update a single mission's flag or a single counter.
 */
namespace Tarnvale.Client.Session;

// The daily missions that the server dealt, and how many were finished today, this week and this month.
partial class AccountData
{
    public const int DAILY_MISSION_LIMIT_LEVEL = 12;

    // The types of the mission count table.
    const byte DailyCount = 1;
    const byte WeeklyCount = 2;
    const byte MonthlyCount = 3;

    /// <summary>Whether each daily mission's reward was taken.</summary>
    static readonly Dictionary<short, bool> _dicDailyMissionCompleted = [];

    /// <summary>
    /// Read through AccountInfo on each use, so later counts are written to the object that
    /// UpdateDailyMission last stored.
    /// </summary>
    static VMissionDailyCountInfo DailyCounters => AccountInfo.m_vMissionDailyCount;

    public static List<VMissionDailyInfo> GetDailyMissionList() => AccountInfo.m_listMissionDaily;

    public static VMissionDailyCountInfo GetDailyMissionCountInfo() => DailyCounters;

    public static VMissionDailyInfo? GetDailyMission(short id) =>
        GetDailyMissionList().Find(mission => mission.m_sMissionDailyID == id);

    public static void UpdateDailyMission(List<VMissionDailyInfo> listMission, VMissionDailyCountInfo vMissionCount)
    {
        AccountInfo.m_listMissionDaily = listMission;
        AccountInfo.m_vMissionDailyCount = vMissionCount;
        Mission.InitDailyMissions(listMission);
        UpdateDailyMissionComplete(listMission);
        RefreshMissionAlarm();
    }

    public static void UpdateDailyMissionComplete(List<VMissionDailyInfo> listMission)
    {
        // Clearing first drops missions of an earlier deal, whose false entries would keep
        // CheckDailyMissionAllCompleted from returning true.
        _dicDailyMissionCompleted.Clear();
        foreach (var mission in listMission)
            UpdateDailyMissionComplete(mission.m_sMissionDailyID, mission.m_bRewardReceipt);
    }

    public static void UpdateDailyMissionComplete(short id, bool isRewardReceipt) =>
        _dicDailyMissionCompleted[id] = isRewardReceipt;

    /// <summary>
    /// An empty table also gives true, as it holds no false entry.
    /// </summary>
    public static bool CheckDailyMissionAllCompleted() => !_dicDailyMissionCompleted.ContainsValue(false);

    public static void UpdateDailyMissionCount(byte byType, short sRewardCount)
    {
        switch (byType)
        {
            case DailyCount:
                DailyCounters.m_sDailyRewardReceiveCount = sRewardCount;
                CheckAlarm(AlarmType.MissionDailyReward_Daily);
                break;
            case WeeklyCount:
                DailyCounters.m_sWeekRewardReceiveCount = sRewardCount;
                CheckAlarm(AlarmType.MissionDailyReward_Weekly);
                break;
            case MonthlyCount:
                DailyCounters.m_sMonthRewardReceiveCount = sRewardCount;
                CheckAlarm(AlarmType.MissionDailyReward_Monthly);
                break;
        }
        // The shared alarm is checked whatever the type, even one that matched no case.
        CheckAlarm(AlarmType.MissionDailyReward);
    }
}
