/*
 * Decides from counters, purchases and receipts whether a reward can be collected; the methods
 * only answer, except the level package one, which sets its alarm itself.
 */
namespace Tarnvale.Client.Session;

// Whether a reward is waiting to be collected.
partial class AccountData
{
    static bool _CheckDailyMissionCountByDaily() =>
        HasCountReward(DailyCount, DailyCounters.m_sDailyProgressCount, DailyCounters.m_sDailyRewardReceiveCount);

    static bool _CheckDailyMissionCountByWeekly() =>
        HasCountReward(WeeklyCount, DailyCounters.m_sWeekProgressCount, DailyCounters.m_sWeekRewardReceiveCount);

    static bool _CheckDailyMissionCountByMonthly() =>
        HasCountReward(MonthlyCount, DailyCounters.m_sMonthProgressCount, DailyCounters.m_sMonthRewardReceiveCount);

    /// <summary>
    /// `received` is compared with missionCount, so it holds a goal and not a number of rewards.
    /// With rows 10, 20, 30 and received 10, the next goal is 20: progress 15 gives false, 20 gives
    /// true. Find takes the first match, so the rows must ascend. Past the last row it finds none
    /// and the answer is false.
    /// </summary>
    static bool HasCountReward(byte type, short progress, short received) =>
        DictMissionDailyCount.GetListByType(type).Find(row => row.missionCount > received) is { } next
        && progress >= next.missionCount;

    static bool _CheckSurvivalReward() => SurvivalBox.MayOpen(GetItemCount(EItemType.SurvivalPoint));

    static bool _CheckDailyPackageReward(byte chargeId) =>
        CheckChargePurchaseConfirm(chargeId) && !GetDailyTodayReceipt(chargeId);

    /// <summary>
    /// Reads accountBestUnitLv, so a level-up must store the new best before calling this. Without
    /// the purchase or a table row the alarm stays as it was.
    /// </summary>
    static void _CheckLevelPackageRewardAlarm()
    {
        if (!isLevelPackagePurchaseConfirm || DictCharge.Get(ChargeId.LevelPackage) is not { } package)
            return;
        if (DictRepeatReward.Get((byte)package.payRepeatReward) is { } rewards)
            SetAlarm(
                AlarmType.LevelPackageReward,
                rewards.repeatSteps.Values.Any(step => step.goal == single.accountBestUnitLv)
            );
    }
}
