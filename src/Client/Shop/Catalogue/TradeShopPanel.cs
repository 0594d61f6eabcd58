namespace Tarnvale.Client.Shop;

/// <summary>What the hero can have for skeins: lent items, packages and plain goods.</summary>
public sealed class TradeShopPanel : LentGoodsPanel
{
    public override void SetTrade(List<DictShop> list, ShopElt.OnShopCallBack? callback) => _SetList(list, callback);

    /// <summary>A costume row is a lent costume, a package that opens with a costume, or a costume itself.</summary>
    protected override Goods? Classify(DictShop row)
    {
        bool isCostume;
        if (row.eProductType == EItemType.PackageCharge)
        {
            if (FirstContent(row) is not { } first)
                return null;
            isCostume = first.m_eType == EItemType.Costume || IsLentCostume(first.m_eType, first.m_sID);
        }
        else
            isCostume = row.eProductType == EItemType.Costume || IsLentCostume(row.eProductType, row.productId);
        return new Goods(isCostume, isCostume ? EItemType.Costume : row.eProductType);
    }

    static bool IsLentCostume(EItemType kind, short id) =>
        kind == EItemType.PeriodItem && DictPeriodItem.Get(id)?.eType == EItemType.Costume;
}
