namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageAttendance : PageBaseAttendance;
