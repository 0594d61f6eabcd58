/*
 * Shows a broach's tooltip through overloads that are called as static members of the table class.
 * Those taking ids look up the owned record, the table row or both, and end in the last overload,
 * which opens the tooltip, fills it and submits it. An owned broach shows values at its level and
 * its drawn options; without a record, base values and placeholders stand in.
 */
namespace Tarnvale.Client.Common;

/// <summary>The tooltip of a broach: as it is owned, or as the table defines it.</summary>
public static class BroachTooltip
{
    extension(DictBroach)
    {
        public static void ShowTooltip(UIRect target, short id) =>
            DictBroach.ShowTooltip(target, null, DictBroach.Get(id));

        // Shows nothing when the account has no broach with this uid.
        public static void ShowTooltip(UIRect target, long uid)
        {
            if (AccountData.GetBroach(uid) is { } owned)
                DictBroach.ShowTooltip(target, owned, DictBroach.Get(owned.m_sID));
        }

        public static void ShowTooltip(UIRect target, long uid, short id) =>
            DictBroach.ShowTooltip(target, AccountData.GetBroach(uid), DictBroach.Get(id));

        public static void ShowTooltip(UIRect target, VBroachInfo? vInfo, DictBroach? dictInfo)
        {
            if (
                !dictInfo
                || ItemTooltip.OpenGear(target, dictInfo.grade, dictInfo.plusStep, dictInfo.name) is not { } tip
            )
                return;
            byte effectCount = 0,
                optionCount = 0;
            // The grade decides how many of the row's effects and of the option slots are shown.
            DictBroach.GetOptionCnt(dictInfo.grade, ref effectCount, ref optionCount);
            if (vInfo is null)
                tip.AddDefinition(dictInfo.effs.Take(effectCount), optionCount);
            else
                AddOwned(tip, vInfo, dictInfo, effectCount, optionCount);
            tip.Submit();
        }
    }

    static void AddOwned(ToolTip tip, VBroachInfo owned, DictBroach row, int effectCount, int optionCount)
    {
        int level = DictEquipGrade.GetBroachLevel(owned.m_nExp, row.grade);
        tip.AddEffects(row.effs.Take(effectCount), effect => DictBroach.CalcEffValByLv(effect, level));
        // The slots are cut to the grade's count before empty ones are dropped. With a count of 1
        // and ids 0 and 7 nothing shows; filtering first would let the 7 through.
        short[] options = [owned.m_sRandEffID1, owned.m_sRandEffID2];
        tip.AddOptions(options.Take(optionCount).Where(id => id > 0), option => option.GetBroachVal(row.eGrade));
    }
}
