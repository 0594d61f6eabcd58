/*
 * Numbers the inventory's tabs from 0 and reports None as the current one throughout.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class Inventory : Component
{
    public enum ETab
    {
        None = -1,
        Equip,
        Costume,
        Broach,
        SoulStone,
        EtcItem,
        AccountItem,
    }

    public ETab curTabIdx => ETab.None;
}
