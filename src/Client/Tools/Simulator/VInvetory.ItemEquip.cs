namespace TarvSimulator;

public sealed partial class VInvetory
{
    /// <summary>One piece of equipment, reduced to its part, grade and the experience gathered within that grade.</summary>
    public class ItemEquip
    {
        /// <summary>Item levels within a grade; the cap is reached with the experience of 29 of them.</summary>
        public const int MaxLevel = 30;

        public EEquipPartType Part;
        public EEquipGrade Grade;
        public EEquipCategory Cat;
        public float matRate = 1;
        public int m_totalExp;

        public ItemEquip(EEquipGrade grade, EEquipPartType part, int exp)
        {
            (Grade, Part, m_totalExp) = (grade, part, exp);
            Cat = EEquip.GetCategory(part);
        }

        /// <summary>Climbs a grade for every cap's worth of experience, at most to the highest.</summary>
        public ItemEquip(EEquipPartType partType, float remainExp)
            : this(EEquipGrade.eNormal, partType, 0)
        {
            for (int step = 0; step < 7 && remainExp >= CapOf(Grade); step++)
            {
                remainExp -= CapOf(Grade);
                Grade++;
            }
            m_totalExp = (int)remainExp;
        }

        public ItemEquip(ItemEquip newItem)
            : this(newItem.Grade, newItem.Part, newItem.m_totalExp) { }

        public int needExp => DictEquipGrade.Get((short)Grade)?.needExp ?? 0;

        public byte lv => needExp > 0 ? (byte)(m_totalExp / needExp + 1) : (byte)1;

        public bool maxLv => m_totalExp >= CapOf(Grade);

        int gainExp => DictEquipGrade.Get((short)Grade)?.gainExp ?? 0;

        /// <summary>Feeds another item in, at the material's reduced rate.</summary>
        public void AddExp(ItemEquip? expEquip)
        {
            if (expEquip is null)
                return;
            m_totalExp += (int)(expEquip.m_totalExp * DictStatic.EquipLevelUpMatDecrease + expEquip.gainExp * matRate);
        }

        static int CapOf(EEquipGrade grade) => (MaxLevel - 1) * (DictEquipGrade.Get((short)grade)?.needExp ?? 0);
    }
}
