/*
 * Shows a soul stone's tooltip. The overloads taking ids find the owned record, the table row or
 * both, and hand them to the last one, which does the drawing. A missing row or canvas means no
 * tooltip, while a missing record means the table's definition.
 */
namespace Tarnvale.Client.Common;

/// <summary>The tooltip of a soul stone: as it is owned, or as the table defines it.</summary>
public static class SoulStoneTooltip
{
    extension(DictSoulStone)
    {
        public static void ShowTooltip(UIRect target, short id) =>
            DictSoulStone.ShowTooltip(target, null, DictSoulStone.Get(id));

        // The row comes from the owned stone's own table id, so the caller needs just the uid.
        public static void ShowTooltip(UIRect target, long uid)
        {
            if (AccountData.GetSoulStone(uid) is { } owned)
                DictSoulStone.ShowTooltip(target, owned, DictSoulStone.Get(owned.m_sID));
        }

        public static void ShowTooltip(UIRect target, long uid, short id) =>
            DictSoulStone.ShowTooltip(target, AccountData.GetSoulStone(uid), DictSoulStone.Get(id));

        public static void ShowTooltip(UIRect target, VSoulStoneInfo? vInfo, DictSoulStone? dictInfo)
        {
            if (
                !dictInfo
                || ItemTooltip.OpenGear(target, dictInfo.grade, dictInfo.plusStep, dictInfo.name) is not { } tip
            )
                return;
            // The grade sets the number of placeholders here; an owned stone shows the options it
            // carries instead.
            if (vInfo is null)
                tip.AddDefinition(dictInfo.equipEffs, DictSoulStone.GetRanOptCntByGrade(dictInfo.grade));
            else
                AddOwned(tip, vInfo, dictInfo);
            tip.Submit();
        }
    }

    static void AddOwned(ToolTip tip, VSoulStoneInfo owned, DictSoulStone row)
    {
        int level = DictEquipGrade.GetSoulStoneLevel(owned.m_nExp, row.grade);
        tip.AddEffects(row.equipEffs, effect => DictSoulStone.CalcEffValByLv(effect, level));
        // The ids come as a list of any length and go in unfiltered, so AddOptions logs and skips
        // one that has no option.
        tip.AddOptions(owned.m_listRandEffID, option => option.GetStoneVal(row.eGrade));
    }
}
