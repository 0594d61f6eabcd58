/*
 * Serves the time-limited offers from fields of AccountInfo and hands their seconds to RemainTime.
 * The roulette setter and RefreshHotTime both store the new value before they start its countdown.
 * A roulette without time left is taken down through EndLuckyRoulette, while hot times are judged
 * on each read by IsRunning. The login path also calls StartHotTimeCountdowns, once the new
 * account record is in place.
 */
namespace Tarnvale.Client.Session;

// Time-limited offers: attendance, hot times, the lucky roulette and rewarded videos.
partial class AccountData
{
    public static bool isAttendNewOpen => AccountInfo.m_bAttendNewOpen;
    public static bool isAttendRewardReceipt => AccountInfo.m_vAttendAlarm.m_bAttendRewardReceipt;
    public static bool isNewAttendRewardReceipt => AccountInfo.m_vAttendAlarm.m_bNewAttendRewardReceipt;
    public static bool isAccureAttendRewardReceipt => AccountInfo.m_vAttendAlarm.m_bAccureAttendRewardReceipt;

    public static List<VEventHotTime> ListHotTime => AccountInfo.m_listEventHotTime;

    /// <summary>Rewarded videos left today.</summary>
    public static byte RemainAdmob
    {
        get => AccountInfo.m_byRemainAdmob;
        set
        {
            AccountInfo.m_byRemainAdmob = value;
            BroadCaster.OnRefreshAdmob();
        }
    }

    public static byte LuckyRouletteStep
    {
        get => AccountInfo.m_vDurerivInfo.step;
        set => AccountInfo.m_vDurerivInfo.step = value;
    }

    public static int LuckyRouletteRemainSec
    {
        get => AccountInfo.m_vDurerivInfo.remainSec;
        set
        {
            AccountInfo.m_vDurerivInfo.remainSec = value;
            RemainTime.Set(RemainTime.EType.eLuckyRoulette, value);
            // Zero or less ends the roulette only while its icon is active, so a zero for a
            // roulette that is not shown does nothing more.
            if (value > 0)
                BroadCaster.OnRefreshEventIcons();
            else if (EventIcons.IsActivate(EventIconType.LuckyRoulette))
                EndLuckyRoulette();
        }
    }

    public static void SetAttendRewardReceipt(EAttendType type, bool isRewardReceipt)
    {
        var receipts = AccountInfo.m_vAttendAlarm;
        // The common and come-back types share one flag. A type without a case changes nothing.
        switch (type)
        {
            case EAttendType.eCommon or EAttendType.eComeBack:
                receipts.m_bAttendRewardReceipt = isRewardReceipt;
                break;
            case EAttendType.eCumulative:
                receipts.m_bAccureAttendRewardReceipt = isRewardReceipt;
                break;
            case EAttendType.eNew:
                receipts.m_bNewAttendRewardReceipt = isRewardReceipt;
                break;
        }
    }

    public static void RefreshHotTime(List<VEventHotTime> list)
    {
        // The list handed over may be the stored one itself, and clearing that would lose the
        // entries. Any other list replaces the old one, which is emptied first.
        if (list != ListHotTime)
            ListHotTime.Clear();
        AccountInfo.m_listEventHotTime = list;
        StartHotTimeCountdowns();
    }

    /// <summary>The multiplier of a hot time, whether or not it is running.</summary>
    public static float HotTimeRate(EEventHotTime type) => FindHotTime(type)?.m_fRate ?? 1;

    public static bool OpenHotTime() => ListHotTime.Exists(IsRunning);

    public static bool OpenHotTime(EEventHotTime type) => FindHotTime(type) is { } hotTime && IsRunning(hotTime);

    public static int MaxHotTimeRemainSec()
    {
        // Starting from 0 makes 0 the answer when no countdown is above it. Both bounds are left
        // out of the search; slots of 0, 40 and 15 give 40.
        int longest = 0;
        for (var type = RemainTime.EType.eHotTimeMin + 1; type < RemainTime.EType.eHotTimeMax; type++)
            longest = Math.Max(longest, RemainTime.Get(type));
        return longest;
    }

    static VEventHotTime? FindHotTime(EEventHotTime type) => ListHotTime.Find(hotTime => hotTime.m_byID == (byte)type);

    static bool IsRunning(VEventHotTime hotTime) => hotTime.m_bOpen && hotTime.m_nRemainSec > 0;

    static void StartHotTimeCountdowns()
    {
        // The slot is eHotTimeMin plus the id, so id 3 with 600 seconds writes 600 to eHotTimeMin
        // + 3. Closed entries and those without seconds left start nothing.
        foreach (var hotTime in ListHotTime.Where(IsRunning))
            RemainTime.Set(RemainTime.EType.eHotTimeMin + hotTime.m_byID, hotTime.m_nRemainSec);
    }

    static void EndLuckyRoulette()
    {
        EventIcons.Remove(EventIconType.LuckyRoulette);
        Page.Obj<PageLuckyRoulette>()?.OnQuit();
    }
}
