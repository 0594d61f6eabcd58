namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageLuckyRoulette : PageRoulette;
