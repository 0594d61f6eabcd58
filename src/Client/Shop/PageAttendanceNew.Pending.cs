namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageAttendanceNew : PageBaseAttendance;
