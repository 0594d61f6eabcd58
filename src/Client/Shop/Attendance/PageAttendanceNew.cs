namespace Tarnvale.Client.Shop;

/// <summary>The attendance board of a new player's first days.</summary>
public sealed class PageAttendanceNew : PageBaseAttendance
{
    protected override void Setting(AttendData data, byte type)
    {
        if (type == (byte)EAttendType.eNew)
            DictAttendance.GetListOrderByDate(type).ForEach(ShowDay);
    }
}
