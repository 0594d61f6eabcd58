/*
 * Shows one item picked for sale with its slot, name, amount and total price, and reports its
 * removal by uid. Set stores the item, looks up its table row through Describe, then fills the
 * slot and the texts; OnCancelSell passes the stored uid to the callback.
 */
using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>One row of the sale list: the item, how many, and what it fetches.</summary>
public sealed class SellShopElt : Component
{
    public delegate void OnRemoveSelect(long uid);

    [Authored]
    SwapSlot objSlot;

    [Authored]
    Text textName;

    [Authored]
    Text textAmount;

    [Authored]
    Text textPrice;

    public int price;
    public VItemUIDInfo? info;
    OnRemoveSelect? callback;

    public EItemType eType => info?.m_eType ?? EItemType.None;

    /// <summary>
    /// -1 marks a row that has no item yet, as distinct from a real value of 0.
    /// </summary>
    public int nValue => info?.m_nValue ?? -1;

    public void Set(VItemUIDInfo info, OnRemoveSelect callback)
    {
        (this.info, this.callback) = (info, callback);
        // The item and callback are stored before this point, so OnCancelSell still works for an
        // item without a table row.
        if (Describe(info) is not var (name, grade, unitPrice, row))
            return;
        var slot = objSlot.Swap(SwapSlot.GetSlotType(info.m_eType));
        // A consumable's slot is filled from its table row, other kinds from the item itself; the
        // default kind has a null row and takes the second path.
        if (info.m_eType == EItemType.ConsumeItem)
            slot?.InitializeData(row, null);
        else
            slot?.Initialize(info, null);
        // A value of 0 or less counts as one piece: at a unit price of 250, a value of 0 gives 250
        // and 3 gives 750.
        int amount = Math.Max(1, info.m_nValue);
        price = unitPrice * amount;
        textName.Value = CommonUI.GetGradeColorLapping(grade, name);
        textAmount.Value = amount.ToString(CultureInfo.InvariantCulture);
        textPrice.Value = price.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void OnCancelSell()
    {
        if (callback is not null && info is not null)
            callback(info.m_nUID);
    }

    /// <summary>An item's name, grade and price a piece; null, logged, when its table has no row for it.</summary>
    static (string Name, byte Grade, int Price, Dict? Row)? Describe(VItemInfo info)
    {
        switch (info.m_eType)
        {
            case EItemType.Equip:
                if (DictDirect.GetEquip(info.m_sID) is { } piece)
                    return (piece.equipName, piece.grade, piece.sellPrice, piece);
                Log.Info("DictEquip Data Null...");
                return null;
            case EItemType.Broach:
                if (DictDirect.GetBroach(info.m_sID) is { } broach)
                    return (broach.name, broach.grade, broach.sellPrice, broach);
                Log.Info("DictBroach Data Null...");
                return null;
            case EItemType.ConsumeItem:
                if (DictDirect.GetConsumeItem(info.m_sID) is { } stack)
                    return (stack.name, stack.grade, stack.sellPrice, stack);
                Log.Info("DictConsumeItem Data Null...");
                return null;
            case EItemType.SoulStone:
                if (DictDirect.GetSoulStone(info.m_sID) is { } stone)
                    return (stone.name, stone.grade, stone.sellPrice, stone);
                Log.Info("DictSoulStone Data Null...");
                return null;
            // Other kinds get an empty name and price 0 rather than null, so Set carries on and
            // fills the row.
            default:
                return ("", 0, 0, null);
        }
    }
}
