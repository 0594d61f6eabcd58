namespace Tarnvale.Core.Foundation;

/// <summary>A package: what it pays out, its price and its purchase limits.</summary>
public sealed class DictCharge(TableRow row) : Dict
{
    const byte LastCubicId = 6;

    static readonly OrderedDictionary<byte, DictCharge> dic = Index<byte, DictCharge>();
    static readonly List<DictCharge> listNotice = Rows<DictCharge>();

    public readonly byte chargeId = row.Byte("ChargeID");
    public readonly stringLoc chargeName = row.Loc("Name");
    public readonly int payCubic = row.Int32("PayCubic");
    public readonly short payRandomBox = row.Int16("PayRandomBox");
    public readonly short unitId = row.Int16("UnitID");
    public readonly short payRepeatReward = row.Int16("PayReward");
    public readonly int requirePriceCubic = row.Int32("RequirePriceCubic");
    public readonly bool isOnlyCubic = row.Bool("Only Cubic");
    public readonly short accountBuy = row.Int16("AccountBuy");
    public readonly short marketBuy = row.Int16("MarketBuy");
    public readonly byte uiOrder = row.Byte("UIOrder");
    public readonly string purchaseImg = row.Text("PurchaseImage");
    public readonly byte noticeUIOrder = row.Byte("NoticeUIOrder");

    /// <summary>The price in real money. Packages are sold for cubics only, so no column fills it.</summary>
    public readonly int requirePrice = 0;

    public static DictCharge? Get(byte chargeId) => dic.GetValueOrDefault(chargeId);

    /// <summary>The plain cubic packages, which hold the first charge ids.</summary>
    public static List<DictCharge> GetCubicList() =>
        [.. dic.Values.Where(charge => charge.chargeId is >= 1 and <= LastCubicId).OrderBy(charge => charge.chargeId)];

    /// <summary>The packages on sale that the notice advertises to a hero.</summary>
    public static List<DictCharge> GetNoticeList(short unitId)
    {
        var onSale = DictShop.GetListByShopType((byte)EShopType.ePackageShop);
        return
        [
            .. listNotice
                .Where(charge => charge.unitId == 0 || charge.unitId == unitId)
                .Where(charge => onSale.Exists(product => product.productId == charge.chargeId))
                .OrderBy(charge => charge.noticeUIOrder),
        ];
    }

    internal override void Register()
    {
        dic.AddUnique(chargeId, this);
        if (noticeUIOrder != 0 && (payCubic > 0 || payRandomBox > 0))
            listNotice.Add(this);
    }
}
