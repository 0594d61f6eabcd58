namespace Tarnvale.Client.Items;

[Pending]
public partial class PageSkillInfo : Page;
