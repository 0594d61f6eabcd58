/*
 * Takes a revive's item list through a static call, without a page instance.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class PageReviveBox : Page
{
    public static void OnRevive(VItemList vItemList) { }
}
