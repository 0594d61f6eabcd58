/*
 * Hides the base OnStart with new, so a call through a PageRoulette variable runs the base method.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageLuckyRoulette : PageRoulette
{
    public new void OnStart(int answer, VItemList vCurItemList) { }
}
