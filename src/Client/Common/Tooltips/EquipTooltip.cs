/*
 * Shows the tooltip of a piece of equipment. The overloads taking ids gather an owned record, a
 * table row or both, and pass them to the last one, which opens, fills and submits the tooltip.
 * The record decides whether levelled values or the table's base values appear.
 */
namespace Tarnvale.Client.Common;

/// <summary>The tooltip of a piece of equipment: as it is owned, or as the table defines it.</summary>
public static class EquipTooltip
{
    extension(DictEquip)
    {
        // A short is a table id and a long is a uid, so an int variable passed here would bind to
        // the uid overload.
        public static void ShowTooltip(UIRect target, short id) =>
            DictEquip.ShowTooltip(target, null, DictEquip.Get(id));

        public static void ShowTooltip(UIRect target, long uid)
        {
            if (AccountData.GetEquip(uid) is { } owned)
                DictEquip.ShowTooltip(target, owned, DictEquip.Get(owned.m_sID));
        }

        // If the account lacks the uid, the row is still shown, as a definition.
        public static void ShowTooltip(UIRect target, long uid, short id) =>
            DictEquip.ShowTooltip(target, AccountData.GetEquip(uid), DictEquip.Get(id));

        public static void ShowTooltip(UIRect target, VEquipInfo? vInfo, DictEquip? dictInfo)
        {
            if (
                !dictInfo
                || ItemTooltip.OpenGear(target, dictInfo.grade, dictInfo.plusStep, dictInfo.equipName) is not { } tip
            )
                return;
            if (vInfo is null)
                tip.AddDefinition(dictInfo.equipEffs, DictEquip.GetRanOptCntByGrade(dictInfo.grade));
            else
                AddOwned(tip, vInfo, dictInfo);
            tip.Submit();
        }
    }

    static void AddOwned(ToolTip tip, VEquipInfo owned, DictEquip row)
    {
        // Transcendence counts toward the level here, while the upgrade step enters each effect's
        // value below.
        int level = DictEquipGrade.GetEquipLevel(owned.m_nExp, row.grade, owned.m_byTranscend);
        tip.AddEffects(row.equipEffs, effect => DictEquip.CalcEffValByLv(level, owned.m_byUpgStep, effect));
        // An id of 0 or less is an empty slot and is left out.
        short[] options = [owned.m_sRandEffID1, owned.m_sRandEffID2];
        tip.AddOptions(options.Where(id => id > 0), option => option.GetEquipVal(row.eGrade));
    }
}
