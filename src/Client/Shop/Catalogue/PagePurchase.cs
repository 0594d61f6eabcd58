/*
 * Fills a confirmation page from one ProductInfo and sends the request that buys it. A caller
 * chooses the product through a SetProduct overload and the request through SetEventBuyId; OnBuy
 * reads both, and does nothing while evtBuyId is still -1. _Set stores the product, writes the
 * limit, name, icon and description lines, then the price, while a routine places the
 * limited-edition banner in later frames. OnBuy checks the limit and then the balance before Send
 * picks the request.
 */
using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>Confirms and buys one product paid in a currency of the game: its limit, description or box contents, and price.</summary>
public sealed partial class PagePurchase : Page
{
    const float BannerGap = 3;
    const float ScrollingBannerHeight = 50;
    /// <summary>
    /// Equals ScrollingBannerHeight plus BannerGap, 50 + 3, so changing one of those means changing
    /// this too.
    /// </summary>
    const float BannerRoom = 53;

    [Authored]
    Text textLimitBuy;

    [Authored]
    RawImage imgProductIcon;

    [Authored]
    Text textProductName;

    [Authored]
    SceneObject objViewProb;

    [Authored]
    ScrollView srExplantion;

    [Authored]
    Text textAddExplanation;

    /// <summary>
    /// Hidden template of a description line; CreateElt copies it once for each line.
    /// </summary>
    [Authored]
    PurchaseExplanationElt objExplanationElt;

    [Authored]
    UIRect rtLimitEdition;

    [Authored]
    RawImage imgPriceIcon;

    [Authored]
    Text textPrice;

    [Authored]
    Text textHeld;

    [Authored]
    SceneObject objTextFree;

    [Authored]
    Button btnOK;

    [Authored]
    ButtonHelper btnHelperOK;

    /// <summary>The request that the buy button sends once the page's own checks pass.</summary>
    public EEventID evtBuyId = (EEventID)(-1);

    /// <summary>
    /// Replaced as a whole by _Set. Until then productKey is -1 and both limits are 0.
    /// </summary>
    public ProductInfo info = new();

    public void SetProduct(DictShop dictShop) => _Set(new ProductInfo(dictShop));

    public void SetProduct(EItemType byType, EItemType byMoney, int price) =>
        SetProduct((byte)byType, (byte)byMoney, price);

    /// <summary>
    /// A product made this way has no shop row behind it: productKey stays -1 and both limits stay
    /// 0, so the limit line is hidden.
    /// </summary>
    public void SetProduct(byte byType, byte byMoney, int price) => _Set(new ProductInfo(byType, byMoney, price));

    public void SetEventBuyId(EEventID evtBuyId) => this.evtBuyId = evtBuyId;

    public void OnBuy()
    {
        if ((int)evtBuyId == -1)
            return;
        if (ShopLimit.IsReached(info.productKey, info.dailyBuy, info.weeklyBuy))
        {
            SystemMsg.Add(MsgBar.MsgType.System, STR.Get("UI0536"));
            return;
        }
        // Packages skip the balance check. For other products an exact amount is enough: a price
        // of 30 passes with 30 held and stops with 29.
        if (info.eType != EItemType.PackageCharge && info.price > AccountData.GetItemCount(info.byMoneyType))
        {
            SystemMsg.Add(MsgBar.MsgType.System, NotEnough());
            return;
        }
        Send();
        // Both are switched off after sending, so another press cannot send the same purchase
        // again from this page.
        btnOK.Interactable = false;
        btnHelperOK.Enabled = false;
    }

    string NotEnough() =>
        CommonUI.IsCubic(info.eMoneyType)
            ? CommonUI.NotEnoughCubics(info.eMoneyType, (int)info.price)
            : STR.Get("TEXT_NOT_ENOUGH", CommonUI.GetItemName(info.eMoneyType));

    public void OnCancel() => PageMgr.Remove(this, false);

    public void OnViewRandomProb()
    {
        // The product id of a random box is the key of its row, so it goes straight to the chance
        // page; other kinds ignore the press.
        if (info.eType == EItemType.RandomBox)
            PageMgr.Add<PageRandomProb>()?.Set(info.productId);
    }

    public void _SetAddtional(string str) => textAddExplanation.Value = str;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The template and the banner start hidden. CreateElt activates each copy, and
        // _SetLimitEdtion shows the banner when the product calls for it.
        objExplanationElt.SceneObject.SetActive(false);
        rtLimitEdition.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The ticket requests carry no argument, so the price on the page is not part of them. The
    /// shop request names its row by productKey, the two charge requests by productId.
    /// </summary>
    void Send()
    {
        var game = VGameClient.Obj;
        switch (evtBuyId)
        {
            case EEventID.eGS_PVP_NORMAL_TICKET_BUY_REQ:
                game.OnGS_PVP_NORMAL_TICKET_BUY_REQ();
                break;
            case EEventID.eGS_PVP_RANK_TICKET_BUY_REQ:
                game.OnGS_PVP_RANK_TICKET_BUY_REQ();
                break;
            case EEventID.eGS_TOWER_TICKET_BUY_REQ:
                game.OnGS_TOWER_TICKET_BUY_REQ();
                break;
            case EEventID.eGS_WORLD_BOSS_TICKET_BUY_REQ:
                game.OnGS_WORLD_BOSS_TICKET_BUY_REQ();
                break;
            case EEventID.eGS_RAID_REWARD_TICKET_BUY_REQ:
                game.OnGS_RAID_REWARD_TICKET_BUY_REQ();
                break;
            case EEventID.eGS_SHOP_BUY_REQ:
                game.OnGS_SHOP_BUY_REQ(info.productKey);
                break;
            case EEventID.eGS_CHARGE_CASH_CUBIC_START_REQ:
                // A charge is keyed by a byte while productId is a short, so the id has to fit in
                // a byte.
                game.OnGS_CHARGE_CASH_CUBIC_START_REQ((byte)info.productId);
                break;
            case EEventID.eGS_CHARGE_CASH_CUBIC_FINISH_REQ:
                game.OnGS_CHARGE_CASH_CUBIC_FINISH_REQ((byte)info.productId);
                break;
            case EEventID.eGS_GOLD_TICKET_BUY_REQ:
                game.OnGS_GOLD_TICKET_BUY_REQ();
                break;
            case EEventID.eGS_WEEKLY_TICKET_BUY_REQ:
                game.OnGS_WEEKLY_TICKET_BUY_REQ();
                break;
        }
    }

    void _Set(ProductInfo product)
    {
        // Stored first, because the limit, description and price helpers all read info.
        info = product;
        _SetLimitBuy(info.dailyBuy, info.weeklyBuy);
        textProductName.Value = info.name;
        imgProductIcon.Texture = UIAssets.GetTexture(ShopLimit.IconOrWorking(info.iconName));
        objViewProb.SetActive(info.eType == EItemType.RandomBox);
        if (!Describe())
            return;
        // The routine waits a frame before it measures anything, so it sees the lines that
        // Describe has just added.
        StartRoutine(_OneFrameDelay());
        _SetPrice(info.eMoneyType, info.price);
    }

    void _SetLimitBuy(short daily, short weekly)
    {
        // One limit of at least 1 shows the line: daily 0 with weekly 3 does, 0 with 0 hides it
        // and leaves its text alone.
        textLimitBuy.SceneObject.SetActive(daily >= 1 || weekly >= 1);
        if (daily >= 1 || weekly >= 1)
            textLimitBuy.Value = ShopLimit.Line(ShopLimit.Left(info.productKey, daily, weekly), daily, weekly);
    }

    /// <returns>False when a package has no row, which leaves the page without description and price.</returns>
    bool Describe()
    {
        switch (info.eType)
        {
            case EItemType.RandomBox:
                _SetDescRandomBox(info.productId);
                return true;
            case EItemType.PackageCharge:
                if (DictCharge.Get((byte)info.productId) is not { } charge)
                {
                    Log.Error("DictCharge Data Error");
                    return false;
                }
                // A package has no contents of its own; they are the rewards of the box that
                // payRandomBox names.
                _SetDescRandomBox(charge.payRandomBox);
                return true;
            default:
                _SetDescStandard();
                return true;
        }
    }

    void _SetDescStandard()
    {
        _SetAddtional(STR.Get("UI0522"));
        CreateElt()?.SetExplanation("-", StandardText());
    }

    string StandardText()
    {
        string general = STR.Get("UI0524", info.name);
        switch (info.eType)
        {
            // A costume without a row is described with a bonus of 0.
            case EItemType.Costume:
                return general + "\r\n" + STR.Get("UI0948", DictCostume.Get(info.productId)?.bonusPoint ?? 0);
            // The pattern requires the row of the lent item; without it the case does not match
            // and the general text is returned.
            case EItemType.PeriodItem when DictPeriodItem.Get(info.productId) is { } lent:
                string days = STR.Get("UI1138", lent.remainDay);
                // A lent costume whose own row is missing falls past both tests to the log line
                // and the general text.
                if (lent.eType == EItemType.Costume && DictCostume.Get(lent.itemId) is { } costume)
                    return STR.Get("UI0524", BoxContent.CostumeName(costume))
                        + days
                        + BoxContent.CostumeBonusLines(costume);
                if (lent.eType == EItemType.Equip)
                    return STR.Get("UI0524", BoxContent.LentName(lent)) + days;
                Log.Info("The wrong data type is set..");
                return general;
            default:
                return general;
        }
    }

    void _SetDescRandomBox(short randomBoxId)
    {
        if (DictRandomBox.Get(randomBoxId) is not { } box)
            return;
        // True for a box that gives one of several rewards: three rewards, not independent and not
        // giveAll, choose UI0523. With a single reward there is nothing to draw between, so it
        // gets UI0522.
        bool drawsOne = !box.independent && box.rewardInfo.Count >= 2 && !box.giveAll;
        _SetAddtional(STR.Get(drawsOne ? "UI0523" : "UI0522"));
        foreach (var content in box.rewardInfo)
            CreateElt()?.SetExplanation("-", BoxContent.Line(content));
    }

    /// <summary>
    /// Returns null when the copy lacks its component, after destroying it; callers use ?. and so
    /// skip that line and carry on with the next.
    /// </summary>
    PurchaseExplanationElt? CreateElt()
    {
        var made = Instantiate(objExplanationElt.SceneObject, srExplantion.Content);
        if (made.GetComponent<PurchaseExplanationElt>() is not { } line)
        {
            Log.Error("PurchaseExplanationElt Componet Error");
            Destroy(made);
            return null;
        }
        made.Transform.InitTransform();
        made.SetActive(true);
        return line;
    }

    void _SetPrice(EItemType byMoney, float price)
    {
        bool package = info.eType == EItemType.PackageCharge;
        // A package priced outside the cubic range leaves the icon untouched, since its price is
        // not one of those currencies.
        if (!package || byMoney is >= EItemType.CubicFree and <= EItemType.CubicBoth)
        {
            imgPriceIcon.SceneObject.SetActive(true);
            imgPriceIcon.Texture = UIAssets.GetTexture(CommonUI.GetItemIcon(byMoney));
        }
        // A price in game currency is cut to a whole number, a package price is rounded by the
        // format: 1234.7 shows as 1,234 for the former and 1,235 for the latter.
        textPrice.Value =
            info.isFree ? ""
            : package ? price.ToString("N0", CultureInfo.InvariantCulture)
            : ((int)price).ToString("N0", CultureInfo.InvariantCulture);
        objTextFree.SetActive(info.isFree);
        textHeld.SceneObject.SetActive(!info.isFree && byMoney != EItemType.None);
        textHeld.Value = CommonUI.Held(byMoney);
    }

    /// <summary>Lays out the limited-edition banner once the lines have their sizes, then lets a long list scroll.</summary>
    IEnumerator _OneFrameDelay()
    {
        // The new lines get their heights in the layout of this frame, and the banner is sized
        // from them.
        yield return null;
        _SetLimitEdtion(info.isLimitEdition);
        // Another frame lets the content take in the banner before the final comparison decides on
        // scrolling.
        yield return null;
        srExplantion.Enabled = srExplantion.Content.Height > srExplantion.Viewport.Height;
    }

    void _SetLimitEdtion(bool isLimit)
    {
        rtLimitEdition.SceneObject.SetActive(false);
        if (!isLimit)
            return;
        var content = srExplantion.Content;
        (float h, float v) = (content.Height, srExplantion.Viewport.Height);
        // With a viewport of 200, content of 120 leaves room (173 needed), and the banner fills
        // the rest: 200 - 120 - 3 = 77. Content of 160 needs 213, so the list scrolls and the
        // banner takes its fixed 50. At content 147 both ways give 50.
        bool scrolls = v < h + BannerRoom;
        srExplantion.Enabled = scrolls;
        rtLimitEdition.Height = scrolls ? ScrollingBannerHeight : v - h - BannerGap;
        rtLimitEdition.SetParent(content, keepWorld: false);
        // Last among the children of the content, so that it follows the description lines.
        rtLimitEdition.MoveToLast();
        content.UpdateLayout();
        rtLimitEdition.SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        // Writes the content height to the log and changes nothing on the page.
        if (Keys.WasPressed(Key.A))
            Log.Info(STR.GREEN("srExplantion.content.rect.height: " + srExplantion.Content.Height));
    }
}
