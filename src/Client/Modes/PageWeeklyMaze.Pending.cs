namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageWeeklyMaze : Page;
