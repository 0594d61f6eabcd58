/*
 * Draws one shop row and opens its purchase page. SetShopItem stores the row, then Fill picks the
 * method for the shop's type; the point, cubic and cash fills are here, while the others are empty
 * hooks for derived entries. The fills share the small setters for icon, name, price and limit,
 * which switch on the parts that _Init has hidden. Once started, an entry also listens for changed
 * purchase counts and redraws its limit line.
 */
using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>One product of a shop list: icon, name and amount, price and money, the buy limit and the row's marks.</summary>
public class ShopElt : Component
{
    /// <summary>How an entry asks the shop page to try its product on.</summary>
    public delegate void OnShopCallBack(EShopType type, short id);

    const float UnlimitedNameHeight = 40;

    [Authored]
    public Text textLimitBuy;

    [Authored]
    public RawImage icon;

    [Authored]
    public Text textName;

    [Authored]
    public SceneObject objPrice;

    [Authored]
    public RawImage imgPrice;

    [Authored]
    public Text textPrice;

    [Authored(Optional = true)]
    public SceneObject? objFreePrice;

    [Authored(Optional = true)]
    public SceneObject? objTextFree;

    [Authored(Optional = true)]
    public SceneObject? obj10Plus1;

    public EShopType type;
    public DictShop? dictShop;
    public DictCharge? dictCharge;
    /// <summary>
    /// For a lent item this is the kind of the thing lent, such as a costume, and not PeriodItem.
    /// </summary>
    public EItemType eItemType;
    protected OnShopCallBack? _callback;
    /// <summary>
    /// Subscribing waits for OnStarted, so an entry destroyed before that has no handler to remove.
    /// </summary>
    bool listens;

    public EItemType itemType => eItemType;

    /// <summary>
    /// An entry without a shop row, such as one of the cash shop, answers -1.
    /// </summary>
    public short productKey => dictShop?.productKey ?? -1;

    public void SetShopItem(Dict dict, EShopType type, OnShopCallBack? callback)
    {
        // A reused entry is cleared first, because a fill leaves alone the parts it has no value
        // for: a row priced 0 would otherwise keep the former price text. A new entry was cleared
        // in OnCreated.
        if (dictShop is not null || dictCharge is not null)
            _Init();
        this.type = type;
        if (type == EShopType.eCashShop)
            dictCharge = dict as DictCharge;
        else if (dict is DictShop row)
        {
            dictShop = row;
            eItemType = KindOf(row);
        }
        if (!Fill(type))
            return;
        // A null callback keeps the one given earlier.
        if (callback is not null)
            _callback = callback;
    }

    public virtual void SetDisable() { }

    public virtual void OnClickPurchase()
    {
        if (type == EShopType.eCashShop)
            SystemMsg.Add(STR.Get("SHOP_NO_PAYMENTS"));
        // A cash row sets only dictCharge, so it ends here after its message. The second test
        // keeps a second purchase page from opening over the first.
        if (dictShop is null || Page.Obj<PagePurchase>())
            return;
        var page = PageMgr.Add<PagePurchase>();
        page?.SetProduct(dictShop);
        page?.SetEventBuyId(EEventID.eGS_SHOP_BUY_REQ);
    }

    public virtual void _OnShopCallBack(short id) => _callback?.Invoke(type, id);

    public void _SetLimitBuy(short dailyBuy, short weeklyBuy)
    {
        bool limited = dailyBuy > 0 || weeklyBuy > 0;
        textLimitBuy.SceneObject.SetActive(limited);
        // Period packages and costumes go on even without a limit. Their line comes out empty and
        // hidden, but the name keeps its place and a free row still has its free mark set from the
        // purchases left.
        bool counted =
            limited
            || dictShop is { productType: (byte)EItemType.PackageCharge, shopType: (byte)EShopType.ePeriodShop }
            || eItemType == EItemType.Costume;
        if (!counted)
        {
            LowerTheName();
            return;
        }
        int left = ShopLimit.Left(productKey, dailyBuy, weeklyBuy);
        textLimitBuy.Value = ShopLimit.Line(left, dailyBuy, weeklyBuy);
        if (dictShop?.isFree == true)
            objFreePrice?.SetActive(left > 0);
    }

    /// <summary>
    /// Lets a card's name take the room of the missing limit line. A name that a row or column places is left to it,
    /// which closes the gap itself; moved by hand, it would keep the height until that layout next ran.
    /// </summary>
    void LowerTheName()
    {
        var name = (UIRect)textName.Transform;
        if (name.Parent?.SceneObject.GetComponent<Layout>() is { Enabled: true })
            return;
        name.AnchoredPosition = name.AnchoredPosition with { Y = UnlimitedNameHeight };
    }

    public void _SetIcon(string iconName)
    {
        icon.SceneObject.SetActive(true);
        icon.Texture = UIAssets.GetTexture(ShopLimit.IconOrWorking(iconName));
    }

    public void _SetNameAmount(string name, int amount)
    {
        // Without a name the text stays as _Init left it, hidden.
        if (string.IsNullOrEmpty(name))
            return;
        textName.SceneObject.SetActive(true);
        textName.Value = NameWithAmount(dictShop, name, amount);
        obj10Plus1?.SetActive(dictShop?.is10plus1 == true);
    }

    public void _SetPriceIcon(short type)
    {
        // Only kinds within the money range have an icon here; for others, such as None, the image
        // is left untouched.
        if (type is < (short)EItemType.MoneyMin or > (short)EItemType.MoneyMax)
            return;
        imgPrice.SceneObject.SetActive(true);
        imgPrice.Texture = UIAssets.GetTexture(CommonUI.GetItemIcon((byte)type));
    }

    public void _SetPrice(string price)
    {
        textPrice.SceneObject.SetActive(true);
        textPrice.Value = price;
    }

    protected virtual void _Init()
    {
        textLimitBuy.SceneObject.SetActive(false);
        icon.SceneObject.SetActive(false);
        textName.SceneObject.SetActive(false);
        objPrice.SetActive(false);
        imgPrice.SceneObject.SetActive(false);
        textPrice.SceneObject.SetActive(false);
        objFreePrice?.SetActive(false);
        objTextFree?.SetActive(false);
    }

    /// <summary>
    /// Each hook is empty, so an entry shows nothing of a shop whose hook its class does not
    /// override.
    /// </summary>
    protected virtual void _SetCostumeShopElt() { }

    protected virtual void _SetPackageShopElt() { }

    protected virtual void _SetPeriodShopElt() { }

    protected virtual void _SetTradeShopElt() { }

    protected override void OnCreated() => _Init();

    protected override void OnStarted()
    {
        BroadCaster.OnRefreshShopBuyCnt += OnRefreshShopBuyCnt;
        listens = true;
    }

    protected override void OnDestroyed()
    {
        if (listens)
            BroadCaster.OnRefreshShopBuyCnt -= OnRefreshShopBuyCnt;
    }

    /// <returns>False for a category that has no fill.</returns>
    bool Fill(EShopType type)
    {
        switch (type)
        {
            // The range goes by the enum's numbers, so a shop inserted between these two would get
            // the point fill.
            case >= EShopType.ePVPShop and <= EShopType.ePartyShop:
                _SetPointShopElt();
                break;
            case EShopType.eCubicShop:
                _SetCubicShopElt();
                break;
            case EShopType.eCostumeShop:
                _SetCostumeShopElt();
                break;
            case EShopType.ePackageShop:
                _SetPackageShopElt();
                break;
            case EShopType.eCashShop:
                _SetCashShopElt();
                break;
            case EShopType.ePeriodShop:
                _SetPeriodShopElt();
                break;
            case EShopType.eTradeShop:
                _SetTradeShopElt();
                break;
            default:
                // eNone draws nothing but counts as handled, so SetShopItem still stores the
                // callback; another unlisted type does not get that far.
                return type == EShopType.eNone;
        }
        return true;
    }

    /// <summary>The fill of the point shops, whose rows all look alike.</summary>
    void _SetPointShopElt()
    {
        var row = dictShop!;
        _SetLimitBuy(row.dailyBuy, row.weeklyBuy);
        _SetIcon(row.iconName);
        _SetNameAmount(row.productName, row.amount);
        objPrice.SetActive(true);
        _SetPriceIcon(row.moneyType);
        // A price of 0 writes no text, and the one hidden by _Init stays hidden.
        if (row.price > 0)
            _SetPrice(row.price.ToString(CultureInfo.InvariantCulture));
    }

    void _SetCubicShopElt()
    {
        _SetPointShopElt();
        objTextFree?.SetActive(dictShop!.isFree);
    }

    /// <summary>There are no payments here, so a row of cubics for money says what it holds and that it is not sold.</summary>
    void _SetCashShopElt()
    {
        _SetLimitBuy(0, 0);
        _SetIcon("IconCharge" + dictCharge!.chargeId.ToString(CultureInfo.InvariantCulture));
        _SetNameAmount(dictCharge.chargeName, 0);
        // The call with two zeros has just hidden the limit line; it is shown again here to carry
        // the contents of the charge.
        textLimitBuy.SceneObject.SetActive(true);
        textLimitBuy.Value = PackageContents.Text(dictCharge);
        objPrice.SetActive(true);
        _SetPrice(STR.Get("SHOP_NOT_SOLD"));
    }

    /// <summary>A product's name with how much of it a row sells: gold by its sum before the name, others by a count after.</summary>
    public static string NameWithAmount(DictShop? dictShop, string name, int amount)
    {
        // Such a row gets the bare name, since its own mark, obj10Plus1, is shown beside it.
        if (dictShop?.is10plus1 == true)
            return name;
        // Gold with an amount of 15000 reads "15,000 " and then the name; an amount of 1 leaves
        // the number out but keeps the space.
        if (dictShop?.eProductType == EItemType.Gold)
            return (amount > 1 ? amount.ToString("#,###,###", CultureInfo.InvariantCulture) : "") + " " + name;
        // An amount of 3 gives the name followed by " X 3", while 0 or 1 gives the name alone.
        return amount > 1 ? $"{name} X {amount}" : name;
    }

    void OnRefreshShopBuyCnt(short key)
    {
        // Since -1 is also the key of an entry without a row, the first test keeps such an entry
        // from reaching dictShop, which is null there.
        if (key != -1 && key == productKey)
            _SetLimitBuy(dictShop!.dailyBuy, dictShop.weeklyBuy);
    }

    /// <summary>
    /// A lent item missing from DictPeriodItem keeps the row's own kind, PeriodItem.
    /// </summary>
    static EItemType KindOf(DictShop row) =>
        row.eProductType == EItemType.PeriodItem && DictPeriodItem.Get(row.productId) is { } lent
            ? lent.eType
            : row.eProductType;
}
