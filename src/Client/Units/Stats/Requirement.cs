namespace Tarnvale.Client.Units;

/// <summary>The rules for what the current hero may do.</summary>
public static class Requirement
{
    public static class Skill
    {
        /// <param name="lv">The skill's present level.</param>
        /// <param name="dictLv">The row of the next level.</param>
        /// <param name="addSysmsg">Whether a refusal is explained to the player.</param>
        public static bool CheckLevelUp(short lv, DictSkillLv dictLv, bool addSysmsg)
        {
            if (lv <= 0)
                return lv == 0;
            string? refusal = Refusal(lv, dictLv);
            if (refusal is not null && addSysmsg)
                SystemMsg.Add(refusal);
            return refusal is null;
        }

        static string? Refusal(short lv, DictSkillLv dictLv)
        {
            var material = dictLv.needItemInfo;
            if (lv >= AccountData.currentUnitLv)
                return STR.Get("UI0265", lv + 1);
            if (AccountData.GetGold() < dictLv.needGold)
                return STR.Get("TEXT_NOT_ENOUGH_GOLD");
            if (AccountData.GetItemCount(material.m_byType) < material.m_nValue)
                return STR.Get("TEXT_NOT_ENOUGH", CommonUI.GetItemName(material.m_byType));
            return dictLv.isMaxLv ? STR.Get("UI0052") : null;
        }
    }
}
