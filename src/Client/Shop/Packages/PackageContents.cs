namespace Tarnvale.Client.Shop;

/// <summary>
/// What a package gives, in words: its pictures are only its kind, so its shop entry, its offer and its confirm page
/// list these before the player pays.
/// </summary>
public static class PackageContents
{
    /// <summary>The cubics that it pays at once, its box's contents, and what its days or goals pay.</summary>
    public static List<string> Lines(DictCharge row)
    {
        List<string> lines = [];
        if (row.payCubic > 0)
            lines.Add(Paid(EItemType.CubicCash, row.payCubic));
        if (DictRandomBox.Get(row.payRandomBox) is { } box)
            lines.AddRange(box.rewardInfo.Select(BoxContent.Line).Where(line => line.Length > 0));
        if (DictRepeatReward.Get(row.payRepeatReward) is { } schedule)
            lines.AddRange(ScheduleLines(schedule));
        return lines;
    }

    public static string Text(DictCharge row) => string.Join("\n", Lines(row));

    /// <summary>A daily package pays its first day's goods each day; a goal package pays its goals' sum in all.</summary>
    static IEnumerable<string> ScheduleLines(DictRepeatReward schedule)
    {
        if (schedule.eRewardType == DictRepeatReward.ERewardType.eDaily)
            return schedule
                    .repeatSteps.Values.FirstOrDefault()
                    ?.rewards.Select(reward =>
                        STR.Get("PACKAGE_EACH_DAY", Paid(reward.m_eType, reward.m_nValue), schedule.day)
                    )
                ?? [];
        int lastGoal = schedule.repeatSteps.Values.Select(step => step.goal).DefaultIfEmpty(0).Max();
        return schedule
            .repeatSteps.Values.SelectMany(step => step.rewards)
            .GroupBy(reward => reward.m_eType)
            .Select(kind => STR.Get("PACKAGE_BY_GOALS", Paid(kind.Key, kind.Sum(reward => reward.m_nValue)), lastGoal));
    }

    static string Paid(EItemType kind, int amount) =>
        $"{CommonUI.GetItemName(kind)} {STR.Get("UI0056", $"{amount:N0}")}";
}
