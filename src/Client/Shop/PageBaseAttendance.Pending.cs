/*
 * Shares attendance data through a static field that starts as null; the methods here have empty
 * bodies and store nothing.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageBaseAttendance : Page
{
    public class AttendData
    {
        public void ResetAttendInfo() { }

        public void RewardReceiptAttendInfo(byte type, byte day, bool bAccureIncrease) { }
    }

    public static AttendData? Data;

    public void SetAttendData(VAttendInfo info, VAttendAccrueInfo? accrue = null) { }
}
