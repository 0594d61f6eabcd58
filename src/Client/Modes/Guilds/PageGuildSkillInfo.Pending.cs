namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildSkillInfo : Page;
