namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGoldDungeon : Page;
