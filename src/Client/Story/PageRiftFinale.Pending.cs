namespace Tarnvale.Client.Story;

[Pending]
public partial class PageRiftFinale : Page;
