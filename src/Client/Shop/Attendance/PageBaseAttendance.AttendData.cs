/*
 * Holds one record per board type and a separate one for the cumulative total, and changes them
 * when a reward is received or a board is reset. Records are changed before the callbacks are
 * invoked, because the listeners read the state back from here. One claim on an ordinary board can
 * also raise the cumulative total, and then both the cumulative callback and the one for the
 * claimed day are called.
 */
namespace Tarnvale.Client.Shop;

partial class PageBaseAttendance
{
    /// <summary>How far the player has come on each board. The server's answers change it, and it tells the boards.</summary>
    public sealed class AttendData
    {
        const byte Cumulative = (byte)EAttendType.eCumulative;

        /// <summary>
        /// Pages add themselves to this one, whereas the two below are assigned by the page, so the
        /// last assignment replaces the one before.
        /// </summary>
        public Action<AttendanceKey>? onRefreshAttend;
        public Action? onRefreshAttendAccure;
        public Action? onRefreshAttendReset;

        readonly Dictionary<byte, VAttendInfo> dictAttendInfo = [];
        VAttendAccrueInfo? attendAccureInfo;

        /// <summary>The last cumulative day whose reward was taken.</summary>
        public byte accureRewardReceiptDay => attendAccureInfo?.m_byRewardReceipt ?? 0;

        public void Set(VAttendInfo info) => dictAttendInfo[info.m_byAttendType] = info;

        public void Set(VAttendAccrueInfo info) => attendAccureInfo = info;

        public VAttendInfo? GetAttendInfo(byte type) => dictAttendInfo.GetValueOrDefault(type);

        public VAttendAccrueInfo? GetAttendAccureInfo() => attendAccureInfo;

        /// <summary>The cumulative day that can be claimed now; 0 for none.</summary>
        public byte GetEnableRewardDay() =>
            DictAttendance
                .GetListOrderByDate(Cumulative)
                .Find(day => day.date <= attendAccureInfo?.m_byAttendDay && day.date > accureRewardReceiptDay)
                ?.date
            ?? 0;

        public void RewardReceiptAttendInfo(byte type, byte day, bool bAccureIncrease)
        {
            if (type == Cumulative)
            {
                attendAccureInfo?.m_byRewardReceipt = day;
                onRefreshAttendAccure?.Invoke();
            }
            else if (GetAttendInfo(type) is { } info)
            {
                // The day moves on at once but is barred by the flag: after claiming day 4 the
                // record says day 5, attended today, so 4 shows as complete and 5 is not yet
                // claimable.
                info.m_bAttendToday = true;
                info.m_byAttendDay++;
                // The new player's board does not count towards the cumulative total, even when an
                // increase is reported.
                if (bAccureIncrease && type != (byte)EAttendType.eNew)
                    AddAccureDay();
            }
            onRefreshAttend?.Invoke(new(type, day));
        }

        public void ResetAttendInfo()
        {
            // Without a common record nothing changes and no one is told. Otherwise day 1 becomes
            // claimable again and the later days go back to waiting.
            if (GetAttendInfo((byte)EAttendType.eCommon) is not { } info)
                return;
            (info.m_byAttendDay, info.m_bAttendToday) = (1, false);
            onRefreshAttendReset?.Invoke();
        }

        void AddAccureDay()
        {
            if (attendAccureInfo is not { } total)
                return;
            // Capped at the last day in the table: if that is 28, a total of 27 becomes 28 and 28
            // stays 28.
            total.m_byAttendDay = (byte)Math.Min(total.m_byAttendDay + 1, DictAttendance.GetAttendMaxDay(Cumulative));
            onRefreshAttendAccure?.Invoke();
        }
    }
}
