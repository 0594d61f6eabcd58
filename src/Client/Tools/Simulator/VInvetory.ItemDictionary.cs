using System.Globalization;

namespace TarvSimulator;

public sealed partial class VInvetory
{
    /// <summary>
    /// Turns rewards into currencies and equipment: drops and boxes become items, lower items feed the equipped ones,
    /// and items at the cap are promoted with stones or merged in pairs.
    /// </summary>
    public sealed partial class ItemDictionary(Random random)
    {
        public readonly Dictionary<EItemType, int> m_dicMoneys = [];

        /// <summary>In the order in which the parts were first equipped; a new item keeps its part's place.</summary>
        public readonly OrderedDictionary<EEquipPartType, ItemEquip> m_curEquips = [];

        public readonly ListEx<ItemEquip> m_inven = new();

        public int InvenWeapon => 0;
        public int InvenArmor => 0;
        public int InvenAccess => 0;

        public void Add(VItemInfo item) => _AddItem(item);

        public int GetValue(EItemType type) => m_dicMoneys.GetValueOrDefault(type);

        /// <summary>The level of the part's item in its grade's colour; empty when nothing is equipped.</summary>
        public string GetEquipLv(EEquipPartType part) =>
            m_curEquips.TryGetValue(part, out var item)
                ? CommonUI.CombGradeColText(item.Grade, item.lv.ToString(CultureInfo.InvariantCulture))
                : "";

        void _AddItem(VItemInfo item)
        {
            var type = item.m_eType;
            switch (type)
            {
                case >= EItemType.GradeFilterWeapon and <= EItemType.GradeFilterRing:
                    var part = EEquipPartType.eWeapon + (type - EItemType.GradeFilterWeapon);
                    _AddEquip(new ItemEquip((EEquipGrade)item.m_sID, part, 0));
                    break;
                case EItemType.RandomWeapon:
                    _AddDungeonDrop(item.m_sID, EEquipCategory.eWEAPON);
                    break;
                case EItemType.RandomArmor:
                    _AddDungeonDrop(item.m_sID, EEquipCategory.eARMOR);
                    break;
                case EItemType.RandomAccessory:
                    _AddDungeonDrop(item.m_sID, EEquipCategory.eACCESSORY);
                    break;
                case EItemType.ConsumeItem:
                    _AddConsumeItem(item.m_sID);
                    return;
                case EItemType.RandomBox:
                    _AddRandomBox(item.m_sID);
                    return;
                case >= EItemType.Gold and <= EItemType.Skein:
                    m_dicMoneys[type] = GetValue(type) + item.m_nValue;
                    break;
            }
            PromoteAtCap();
        }
    }
}
