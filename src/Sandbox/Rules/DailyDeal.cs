namespace Tarnvale.Sandbox;

/// <summary>Deals a hero's daily missions at the turn of each day, and keeps the counts of the week and month.</summary>
static class DailyDeal
{
    /// <summary>The hero's missions of today, dealt anew if the day has turned.</summary>
    public static DailyMissions Today(Hero hero, DateTimeOffset now)
    {
        var daily = hero.Daily;
        var today = now.GameDay;
        if (daily.Day == today)
            return daily;
        ResetCounts(daily.Count, daily.Day, today);
        daily.Day = today;
        daily.Missions.Clear();
        daily.Missions.AddRange(Deal(hero));
        return daily;
    }

    /// <summary>Every mission of the table, not yet accepted, with a goal that grows with the hero's level.</summary>
    static IEnumerable<VMissionDailyInfo> Deal(Hero hero) =>
        DictMissionDaily
            .GetAll()
            .Values.Select(row => new VMissionDailyInfo
            {
                m_sMissionDailyID = row.id,
                m_byAttr = (byte)row.attr,
                m_sActType = (short)row.actType,
                m_nGoalCount = Math.Max(1, row.goalDaily + (int)(row.goalIncrease * (hero.Level - 1))),
            });

    static void ResetCounts(VMissionDailyCountInfo count, DateOnly? last, DateOnly today)
    {
        (count.m_sDailyProgressCount, count.m_sDailyRewardReceiveCount) = (0, 0);
        if (last is not { } before || before.WeekStart != today.WeekStart)
            (count.m_sWeekProgressCount, count.m_sWeekRewardReceiveCount) = (0, 0);
        if (last is not { } then || (then.Year, then.Month) != (today.Year, today.Month))
            (count.m_sMonthProgressCount, count.m_sMonthRewardReceiveCount) = (0, 0);
    }
}
