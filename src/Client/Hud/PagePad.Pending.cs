/*
 * A page whose isEliteTab is always false and whose other methods change nothing.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class PagePad : Page
{
    public void RefreshMoney() { }

    public bool isEliteTab() => false;

    public void OnClose() { }
}
