/*
 * Names the upgrade categories and operations as enums, and takes selection and effect calls whose
 * empty bodies change nothing.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class PageUpgrade : Page
{
    public enum EEquipmentCategoryType
    {
        /// <summary>
        /// Starting at -1 puts eAll on 0, so the categories run from eWeapon = 1 to eAccessory = 3.
        /// </summary>
        eNone = -1,
        eAll,
        eWeapon,
        eArmor,
        eAccessory,
    }

    public enum EUpgradeInvenType
    {
        eEquipment,
        eBroach,
        eSoulStone,
    }

    public enum EEquipUpgradeType
    {
        eLevelUp,
        eUpgrade,
        eCompose,
        ePromote,
        eTranscend,
        eTransplant,
        eDecompose,
    }

    public enum EBroachUpgradeType
    {
        eLevelUp,
        eCompose,
        ePromote,
        eOptConv,
        eDecompose,
    }

    /// <summary>
    /// Matches EBroachUpgradeType number for number, but not EEquipUpgradeType, where eCompose is 2
    /// instead of 1.
    /// </summary>
    public enum ESoulStoneUpgradeType
    {
        eLevelUp,
        eCompose,
        ePromote,
        eOptConv,
        eDecompose,
    }

    public SoulStoneOptConv soulStoneOptConv;

    public void UpgInvenInitSelect(EUpgradeInvenType type) { }

    public void ShowEquipmentEffect(EEquipUpgradeType type, bool success) { }

    public void ShowBroachEffect(EBroachUpgradeType type) { }

    public void ShowSoulStoneEffect(ESoulStoneUpgradeType type) { }

    public void OnSelectUpgradeItem(EUpgradeInvenType type, long uid) { }

    public void OnSelectUpgInvenTab(int i) { }

    public void SelectEquipUpgTabToggle(int i) { }
}
