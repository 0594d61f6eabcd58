namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageRoulette : Page
{
    public void OnQuit() { }

    public void OnStart(int answer, VItemList vCurItemList) { }
}
