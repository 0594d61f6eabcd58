/*
 * Reports that nothing is repeating, and drops the items given to StackItem.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class PageRepeat : Page
{
    public static bool repeating => false;

    public static void StackItem(VItemList vItems) { }

    public static void ContinueIfRepeating() { }
}
