namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageRoulette : Page
{
    public void OnQuit() { }
}
