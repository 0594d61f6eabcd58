namespace Tarnvale.Client.Story;

[Pending]
public partial class PageStory : Page;
