/*
 * Shows a currency's name and description, and between them how many the account holds of each
 * item kind that belongs to it.
 */
namespace Tarnvale.Client.Common;

/// <summary>The tooltip of a currency.</summary>
public static class MoneyTooltip
{
    extension(DictMoneyTable)
    {
        public static void ShowTooltip(UIRect target, byte id) =>
            DictMoneyTable.ShowTooltip(target, DictMoneyTable.Get(id));

        public static void ShowTooltip(UIRect target, DictMoneyTable? info)
        {
            // The normal grade only colours the name; no grade label is passed.
            if (
                !info
                || ItemTooltip.Open(target, (byte)EEquipGrade.eNormal, CommonUI.GetItemName(info.id)) is not { } tip
            )
                return;
            // The currency's id doubles as an item type here. A currency without such kinds goes
            // straight to its description.
            foreach (var kind in CommonUI.CubicKinds((EItemType)info.id))
            {
                tip.AddDesc(CommonUI.GetItemName(kind));
                tip.AddNumeric($"{AccountData.GetItemCount(kind):N0}");
            }
            tip.SubmitWith(info.desc);
        }
    }
}
