namespace Tarnvale.Client.Shop;

/// <summary>One product of a shop list: icon, name and amount, price and money, the buy limit and the row's marks.</summary>
[Pending]
public class ShopElt : Component
{
    /// <summary>How an entry asks the shop page to try its product on.</summary>
    public delegate void OnShopCallBack(EShopType type, short id);

    [Authored]
    public Text textLimitBuy;

    [Authored]
    public Image icon;

    [Authored]
    public Text textName;

    [Authored]
    public SceneObject objPrice;

    [Authored]
    public Image imgPrice;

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
    public EItemType eItemType;
    protected OnShopCallBack? _callback;

    public EItemType itemType => eItemType;

    public short productKey => dictShop?.productKey ?? -1;

    public void SetShopItem(Dict dict, EShopType type, OnShopCallBack? callback) { }

    public virtual void SetDisable() { }

    public virtual void OnClickPurchase() { }

    public virtual void _OnShopCallBack(short id) => _callback?.Invoke(type, id);

    protected virtual void _Init() { }

    protected virtual void _SetCostumeShopElt() { }

    protected virtual void _SetPackageShopElt() { }

    protected virtual void _SetPeriodShopElt() { }

    protected virtual void _SetTradeShopElt() { }

    public void _SetLimitBuy(short dailyBuy, short weeklyBuy) { }

    public void _SetIcon(string iconName) { }

    public void _SetNameAmount(string name, int amount) { }

    public void _SetPriceIcon(short type) { }

    public void _SetPrice(string price) { }
}
