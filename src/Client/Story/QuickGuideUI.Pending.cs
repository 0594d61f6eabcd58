namespace Tarnvale.Client.Story;

[Pending]
public partial class QuickGuideUI : QuickGuideBase;
