/*
 * Fills entries whose costume is reached through a DictPeriodItem row. Both methods store the
 * costume and its hex for the try-on, let LentGoods.Finish write the common parts, and then set
 * the marks and the optional price colour.
 */
namespace Tarnvale.Client.Shop;

// The costume entries of the period and the trade shop: lent costumes, and packages of them.
partial class CostumeShopElt
{
    /// <summary>A package shows the first of its costumes that unlocks an emotion.</summary>
    protected void FillCostumePackage(Color? priceColor)
    {
        var row = dictShop!;
        if (DictCharge.Get((byte)row.productId) is not { } charge)
        {
            Log.Info("DictCharge Data Null..");
            return;
        }
        if (DictRandomBox.Get(charge.payRandomBox) is not { } box)
        {
            Log.Info("DictRandomBox Data Null..");
            return;
        }
        if (box.rewardInfo.Count == 0)
            return;
        dictCharge = charge;
        // Each content id is looked up as a period item, whose itemId leads to the costume. If
        // none has a first emotion the result is null: the hex becomes 0, the emotion mark stays
        // off and PreviewCostume does nothing.
        dictCostumeInfo = box
            .rewardInfo.Select(content => DictCostume.Get(DictPeriodItem.Get(content.m_sID)?.itemId ?? -1))
            .FirstOrDefault(costume => costume is { emotionA: not 0 });
        if (charge.isOnlyCubic)
            _SetPriceIcon(row.moneyType);
        hexCostume = dictCostumeInfo?.hex ?? 0;
        LentGoods.Finish(this, row, row.iconName, charge.chargeName, CommonUI.GetStrPackageNationMoney(charge));
        ShowMarks(row, dictCostumeInfo);
        Tint(priceColor);
    }

    protected void FillLentCostume(Color? priceColor)
    {
        var row = dictShop!;
        if (DictPeriodItem.Get(row.productId) is not { } lent || DictCostume.Get(lent.itemId) is not { } costume)
            return;
        dictCostumeInfo = costume;
        hexCostume = costume.hex;
        string name = BoxContent.CostumeName(costume) + "\n" + LentGoods.Days(lent);
        LentGoods.Finish(this, row, costume.iconName, name, LentGoods.Price(row));
        ShowMarks(row, costume);
        Tint(priceColor);
    }

    /// <summary>
    /// Null keeps the colour the price text already has.
    /// </summary>
    void Tint(Color? priceColor)
    {
        if (priceColor is { } color)
            textPrice.Color = color;
    }
}
