/*
 * An inert page: both of its methods have empty bodies.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class PageSetGuide : Page
{
    public void SetGuide(Dictionary<short, List<byte>> dictArmor, Dictionary<short, List<byte>> dictAccessory) { }

    public void SelectSet(short setId) { }
}
