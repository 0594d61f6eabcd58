/*
 * Fills one package entry from its charge row and the random box that goes with it, and handles
 * the try-on and the purchase. _Init hides the optional parts, then _SetPackageShopElt finds the
 * charge, stores it with the box id, and lets ShowContents divide the goods between slots and the
 * list. The try-on and the purchase read those two stored values, so they do nothing useful until
 * the entry has been filled.
 */
using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>A costume package of the package shop: what it holds, its price, a try-on of all its costumes, and the buy.</summary>
public sealed class CostumePackageShopElt : ShopElt
{
    /// <summary>Premium currency up to this much goes into a slot; more is listed with the other goods.</summary>
    const int SlotCubicsMax = 300;

    /// <summary>A row of icons for a given number of included goods.</summary>
    public sealed class IncludeItem
    {
        [Authored]
        public SceneObject obj;

        public List<RawImage> listIcon = [];

        /// <summary>Sorts the goods, paid cubics first and then by kind, and shows an icon for each.</summary>
        public void SetIcons(List<VItemInfo> list)
        {
            // Sorts the caller's own list in place. ShowContents writes its text lines from the
            // same list afterwards, which keeps the lines in the order of the icons.
            list.Sort((a, b) => SortKey(a).CompareTo(SortKey(b)));
            for (int i = 0; i < listIcon.Count; i++)
            {
                listIcon[i].SceneObject.SetActive(i < list.Count);
                if (i < list.Count)
                    listIcon[i].Texture = UIAssets.GetTexture(IconOf(list[i].m_eType));
            }
        }

        /// <summary>
        /// False sorts before true, so CubicCash gives the smallest key and comes first whatever
        /// its m_byType; the other kinds follow by that byte.
        /// </summary>
        static (bool, byte) SortKey(VItemInfo item) => (item.m_eType != EItemType.CubicCash, item.m_byType);

        static string IconOf(EItemType kind) =>
            kind switch
            {
                EItemType.CubicCash => "IconCharge5",
                EItemType.Gold => "IconGoldAmountsA",
                _ => CommonUI.GetItemIcon(kind),
            };
    }

    [Authored]
    public Text textCostumeName;

    [Authored]
    public SceneObject objPurchaseComplete;

    [Authored]
    public ButtonHelper bhPrice;

    [Authored]
    public SceneObject objBuy;

    [Authored]
    public List<IncludeItem> listIncludeItem = [];

    [Authored]
    public List<Text> listTextIncludeItem = [];

    [Authored]
    public List<RewardSlot> listSlot = [];

    /// <summary>
    /// Id of the box on show, negative until one is found. It is kept so that the try-on reads the
    /// same box whose contents were displayed.
    /// </summary>
    short _payRandomBox = -1;

    public PageShop? pageShop => Page.Obj<PageShop>();

    /// <summary>The goods of a package's box: costumes and small amounts of premium currency fill slots, the rest is listed.</summary>
    /// <remarks>The box's own records hold their largest count as the previous value, so the slot goods are copies.</remarks>
    public static (List<VItemInfo> Slots, List<VItemInfo> Included) SplitContents(DictRandomBox box)
    {
        List<VItemInfo> slots = [];
        List<VItemInfo> included = [];
        foreach (var content in box.rewardInfo)
        {
            // The limit is inclusive: 300 cubics take a slot, 301 go to the list. The kinds are
            // tested as a range, so this depends on the order of the EItemType values between
            // CubicFree and CubicBoth.
            bool smallCubics =
                content.m_eType is >= EItemType.CubicFree and <= EItemType.CubicBoth
                && content.m_nValue <= SlotCubicsMax;
            if (content.m_eType == EItemType.Costume || smallCubics)
                slots.Add(new VItemInfo(content.m_byType, content.m_sID, content.m_nValue) { m_nPrevValue = 0 });
            else
                included.Add(content);
        }
        return (slots, included);
    }

    /// <summary>
    /// Hands the box's costumes to the shop page, which decides whether a package is being tried
    /// on. Without an open shop page or a stored charge the press is ignored, while a missing box
    /// is reported to the player.
    /// </summary>
    public void OnClickCostumePreview()
    {
        if (pageShop is not { } shop || dictCharge is null)
            return;
        if (_payRandomBox < 0 || DictRandomBox.Get(_payRandomBox) is not { } box)
        {
            SystemMsg.Add(STR.Get("UI0002") + " " + STR.Get("eFRET_FAILED"));
            return;
        }
        List<short> costumes =
        [
            .. box.rewardInfo.Where(content => content.m_eType == EItemType.Costume).Select(content => content.m_sID),
        ];
        shop.OnCostumePakcagePreview(dictCharge.chargeId, costumes);
        // Read only after the preview call, because that call may change costumePackageChargeId.
        // Zero shows the price and hides the buy object; any other id does the reverse.
        objPrice.SetActive(shop.costumePackageChargeId == 0);
        objBuy.SetActive(shop.costumePackageChargeId != 0);
    }

    public override void OnClickPurchase()
    {
        if (dictCharge is null)
            return;
        // The same check greys the price button in ShowBought. It is repeated on the press, so a
        // package already bought brings a message and no request.
        if (AccountData.CheckChargePurchaseConfirm(dictCharge.chargeId))
            SystemMsg.Add(STR.Get("UI0883"));
        else
            _OnPurchase();
    }

    /// <summary>
    /// Each include row is switched off here because ShowContents switches on the one row it needs
    /// and never turns another off.
    /// </summary>
    protected override void _Init()
    {
        base._Init();
        objBuy.SetActive(false);
        foreach (var row in listIncludeItem)
            row.obj.SetActive(false);
        foreach (var text in listTextIncludeItem)
            text.SceneObject.SetActive(false);
        foreach (var slot in listSlot)
            slot.SceneObject.SetActive(false);
    }

    protected override void _SetPackageShopElt()
    {
        textName.SceneObject.SetActive(true);
        objPrice.SetActive(true);
        textPrice.SceneObject.SetActive(true);
        textLimitBuy.SceneObject.SetActive(false);
        if (DictCharge.Get((byte)dictShop!.productId) is not { } charge)
        {
            Log.Error("DictCharge Data Null..");
            return;
        }
        dictCharge = charge;
        _payRandomBox = ContentsBox(charge);
        // A negative box id removes the whole entry, whereas a missing charge row above only
        // leaves it unfilled.
        if (_payRandomBox < 0)
        {
            Log.Error("PayRandomBox ID Wrong!!!");
            Destroy(SceneObject);
            return;
        }
        textName.Value = charge.chargeName;
        // An id without a box row is tolerated: name, price and bought state are still set, but no
        // contents appear and the try-on reports a failure.
        if (DictRandomBox.Get(_payRandomBox) is { } box)
            ShowContents(box);
        _SetPriceIcon(dictShop.moneyType);
        textPrice.Value = CommonUI.GetStrPackageNationMoney(charge);
        ShowBought(AccountData.CheckChargePurchaseConfirm(charge.chargeId));
    }

    /// <summary>A costume package holds the account's standard box when its id is even, and the premium one when odd.</summary>
    static short ContentsBox(DictCharge charge) =>
        !ChargeId.IsCostumePackage(charge.chargeId) ? charge.payRandomBox
        : charge.chargeId % 2 == 0 ? AccountData.GetCostumePackageStandard()
        : AccountData.GetCostumePackagePremium();

    void ShowContents(DictRandomBox box)
    {
        var (slots, included) = SplitContents(box);
        // Row n holds the layout for n + 1 goods, so three goods use index 2. With no goods,
        // Math.Max picks index 0 and SetIcons hides its icons. A count beyond the authored rows
        // shows no icons, and the list then stays unsorted.
        if (listIncludeItem.ElementAtOrDefault(Math.Max(0, included.Count - 1)) is { } icons)
        {
            icons.obj.SetActive(true);
            icons.SetIcons(included);
        }
        for (int i = 0; i < listTextIncludeItem.Count; i++)
        {
            var text = listTextIncludeItem[i];
            text.SceneObject.SetActive(i < included.Count);
            if (i < included.Count)
                text.Value = IncludedLine(included[i]);
        }
        for (int i = 0; i < listSlot.Count; i++)
        {
            listSlot[i].SceneObject.SetActive(i < slots.Count);
            if (i < slots.Count)
                listSlot[i].Initialize(slots[i], null);
        }
        // SplitContents puts each costume into the slots, so searching them is enough. The first
        // one in box order names the set, and a package without a costume gets an empty name.
        var firstCostume = slots.Find(good => good.m_eType == EItemType.Costume);
        textCostumeName.Value = firstCostume is null ? "" : DictCostume.Get(firstCostume.m_sID)?.setName ?? "";
    }

    static string IncludedLine(VItemInfo good) =>
        CommonUI.GetItemName(good.m_eType)
        + " "
        + STR.Get("UI0056", good.m_nValue.ToString("N0", CultureInfo.InvariantCulture));

    void ShowBought(bool bought)
    {
        objPurchaseComplete.SetActive(bought);
        if (bought)
            bhPrice.DisableAndGreyScale(GreyScaleType.GreyScale);
        else
            bhPrice.EnableAndRecover();
    }

    /// <summary>
    /// Relies on OnClickPurchase having checked dictCharge for null. Any message box is removed
    /// before the charge id is sent.
    /// </summary>
    void _OnPurchase()
    {
        PageMgr.Remove<PageMsgBox>();
        VGameClient.Obj.eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_REQ(dictCharge!.chargeId);
    }
}
