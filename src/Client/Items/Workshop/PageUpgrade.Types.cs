/*
 * Numbers the tabs of the workshop and describes the tab of one operation. The page casts between
 * these enumerations and plain ints when it picks an inventory tab or looks up the panel of an
 * operation, so the order of the values matters.
 */
namespace Tarnvale.Client.Items;

partial class PageUpgrade
{
    public enum EUpgradeInvenType
    {
        eNone = -1,
        eEquipment,
        eBroach,
        eSoulStone,
    }

    /// <summary>
    /// The numbers hold only within one kind of item: eCompose is 2 here but 1 for broaches and
    /// soul stones. eLevelUp has to stay equal in all three, because the page opens the level-up of
    /// any kind with the single constant WorkshopSection.LevelUp.
    /// </summary>
    public enum EEquipUpgradeType
    {
        eNone = -1,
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
        eNone = -1,
        eLevelUp,
        eCompose,
        ePromote,
        eOptConv,
        eDecompose,
    }

    public enum ESoulStoneUpgradeType
    {
        eNone = -1,
        eLevelUp,
        eCompose,
        ePromote,
        eOptConv,
        eDecompose,
    }

    public enum EEquipmentCategoryType
    {
        eNone = -1,
        eAll,
        eWeapon,
        eArmor,
        eAccessory,
    }

    public enum EBroachCategoryType
    {
        eNone = -1,
        eAll,
        eAtk,
        eDef,
        eUpg,
    }

    /// <summary>The tab of one operation.</summary>
    public sealed class LaboratoryTab
    {
        const float OffAlpha = 0.5f;

        /// <summary>Its value in the enumeration of its inventory tab's operations.</summary>
        public int operation;

        /// <summary>Has a <see cref="WorkshopPanel"/> on its root.</summary>
        [Authored]
        public Template panel;

        /// <summary>The content that must be open for the tab to show.</summary>
        public EContentsType type;

        [Authored]
        public SceneObject obj;

        [Authored]
        public SceneObject objSelected;

        [Authored]
        public Image icon;

        [Authored]
        public Text text;

        bool on;

        /// <summary>
        /// Setting it redraws the icon, the text and the selection mark even if the value is the
        /// same, so look and state cannot drift apart.
        /// </summary>
        public bool isOn
        {
            get => on;
            set
            {
                on = value;
                icon.Alpha = text.Alpha = value ? 1 : OffAlpha;
                objSelected.SetActive(value);
            }
        }

        /// <summary>
        /// &amp;&amp; binds tighter than ||: content without a row is shown, and content with one
        /// must be open and its level reached. With a required level of 30, the tab is hidden at 29
        /// and shown at 30.
        /// </summary>
        public void Check() =>
            obj.SetActive(
                DictContents.Get((short)type) is not { } row
                    || row.isOpen && AccountData.currentUnitLv >= row.requireLevel
            );
    }
}
