/*
 * An inert page: its one method has an empty body.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class PageInventory : Page
{
    public Inventory inventory;

    public void StartShiningSlot(List<long> listUID) { }
}
