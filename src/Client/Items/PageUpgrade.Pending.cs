namespace Tarnvale.Client.Items;

[Pending]
public partial class PageUpgrade : Page
{
    public enum EEquipmentCategoryType
    {
        eNone = -1,
        eAll,
        eWeapon,
        eArmor,
        eAccessory,
    }
}
