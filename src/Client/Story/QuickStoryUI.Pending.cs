namespace Tarnvale.Client.Story;

[Pending]
public partial class QuickStoryUI : QuickGuideBase;
