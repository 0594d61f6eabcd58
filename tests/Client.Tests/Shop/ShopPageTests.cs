/*
 * Opens the shop, buy and box pages on real table data and checks what they show, refuse and send.
 * Most of the shop tests add PageShop, switch category, let time pass so the panel can fill its
 * listElt, then read those entries. The purchase tests go through BuyPage, or through a shop
 * entry's own button, which leaves a PagePurchase focused. Expected values are mostly worked out
 * from the same tables and text keys the pages use, so the tests depend on certain products and
 * boxes being present.
 */
namespace Tarnvale.Client.Tests;

/// <summary>The shop page, the buy page and the box contents, on their real templates and tables.</summary>
public sealed class ShopPageTests : ItemTest
{
    /// <summary>
    /// These three are product keys that must exist in the shop table. DailyGold needs a purchase
    /// limit and an amount of 3,000 gold, WeeklyScroll a price in PVPPoint, and UpgradeStones a
    /// count of 10.
    /// </summary>
    const short DailyGold = 201;
    const short WeeklyScroll = 102;
    const short UpgradeStones = 101;

    [Theory]
    [InlineData(-1, EShopType.eCashShop)]
    [InlineData(0, EShopType.eCashShop)]
    [InlineData(11, EShopType.eCashShop)]
    [InlineData(42, EShopType.eCashShop)]
    [InlineData(3, EShopType.eLeagueShop)]
    [InlineData(10, EShopType.eTradeShop)]
    public void AStoredCategoryThatNamesNoShopOpensTheCashShop(int stored, EShopType opened)
    {
        // Stored before the page is added, because the page picks its opening category from it. Of
        // the numbers tried, 3 and 10 open their own shops, while -1, 0, 11 and 42 fall back to
        // the cash shop.
        Preferences.SetInt(PageShop.CategoryPreference, stored);
        var page = PageMgr.Add<PageShop>();
        Pass(0.1f);
        Assert.Equal((byte)opened, page.byType);
    }

    [Fact]
    public void EndingAPackagePreviewGivesTheBoardBackTheWidthOfItsShop()
    {
        var page = PageMgr.Add<PageShop>();
        Pass(0.1f);
        page.SetChangeShopCategory((int)EShopType.eTradeShop);
        page.OnCostumePakcagePreview(22, []);
        Assert.Equal(PageShop.STAN_WIDTH, page.rtBoard.Width);
        // The same charge id a second time ends the preview, which is why costumePackageChargeId
        // is back at 0 below. The width is checked both during the preview and after it.
        page.OnCostumePakcagePreview(22, []);
        Assert.Equal(PageShop.STAN_WIDTH, page.rtBoard.Width);
        Assert.Equal(0, page.costumePackageChargeId);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ALimitReachedOrPassedIsRefusedAndLeavesARedZero(int past)
    {
        int limit = PurchaseLimit.Of(DictShop.Get(DailyGold)!);
        // With past 0 the count bought equals the limit, and with past 1 it is one more, where a
        // plain subtraction would leave -1. Both must read as a red 0 and be refused with UI0536.
        AccountData.SetMyShopInfo(new VShopInfo { m_sProductKey = DailyGold, m_sBuyCnt = (short)(limit + past) });
        var page = BuyPage(DailyGold);
        Assert.Contains(STR.Get("UI0519", STR.RED("0"), limit), TextsOf(page));
        page.OnBuy();
        Pass(0.1f);
        Assert.Contains(STR.Get("UI0536"), Messages);
    }

    /// <summary>The buy page names how much the player buys, as the shop's entry did: gold by its sum, others by a count.</summary>
    [Theory]
    [InlineData(DailyGold, "3,000 Gold")]
    [InlineData(UpgradeStones, "Upgrade Stones X 10")]
    public void TheBuyPageNamesTheAmountBought(short key, string named)
    {
        // The amount has to appear twice: as a text of its own, and set into the UI0524 sentence.
        var texts = TextsOf(BuyPage(key)).ToList();
        Assert.Contains(named, texts);
        Assert.Contains(STR.Get("UI0524", named), texts);
    }

    [Fact]
    public void TooLittleMoneyIsRefusedWithTheMoneysName()
    {
        // The test gives the hero no money of its own, so it relies on the account starting with
        // less PVPPoint than the scroll costs.
        var page = BuyPage(WeeklyScroll);
        page.OnBuy();
        Pass(0.1f);
        Assert.Contains(STR.Get("TEXT_NOT_ENOUGH", CommonUI.GetItemName(EItemType.PVPPoint)), Messages);
    }

    [Fact]
    public void EveryContentOfABoxHasANameFromItsOwnTable()
    {
        var costume = DictCostume.dic.Values.First(row => row.bonusPoint > 0);
        var lent = DictPeriodItem.Get(12)!;
        // One content of each kind, because each type keeps its names in a different table. Ids
        // are taken from the tables where possible, so changed data does not break the test unless
        // a table runs short of rows.
        VItemInfo[] contents =
        [
            new((byte)EItemType.Equip, DictEquip.GetAll().Skip(1).First().id, 1),
            new((byte)EItemType.Costume, costume.id, 1),
            new((byte)EItemType.Broach, DictBroach.GetAll().Skip(1).First().id, 1),
            new((byte)EItemType.SoulStone, DictSoulStone.GetAll().First().id, 1),
            new((byte)EItemType.PeriodItem, lent.id, 1),
            new((byte)EItemType.GroupCostume, 1, 1),
        ];
        foreach (var content in contents)
            Assert.False(string.IsNullOrEmpty(BoxContent.Name(content)), $"{content.m_eType} has no name");
        // The grade must come from the row of the same equip id used for the first content, so
        // both expressions have to pick the same row.
        Assert.Equal(DictEquip.GetAll().Skip(1).First().grade, BoxContent.Grade(contents[0]));
    }

    [Fact]
    public void ADrawnPieceIsCountedAfterItsNameWithoutAFullStopBetween()
    {
        // The expected ending covers the end of the name, the space and the count together, so a
        // full stop slipped in after "weapon" fails the test.
        var line = BoxContent.Line(
            new((byte)EItemType.GradeFilterWeapon, (short)EEquipGrade.eRare, 1) { m_nPrevValue = 1 }
        );

        Assert.EndsWith(" weapon x 1", line);
    }

    [Fact]
    public void TheGradeChancesOfAGroupAreEachInTheColourOfTheirGrade()
    {
        // Looks for the first box holding a content of a group type rather than fixing an id. Ids
        // without a box give null, which the comparison with true turns into a miss; if none of
        // the 500 matches, First throws.
        short box = Enumerable
            .Range(1, 500)
            .Select(id => (short)id)
            .First(id =>
                DictRandomBox
                    .Get(id)
                    ?.rewardInfo.Exists(content =>
                        content.m_eType is >= EItemType.GroupEquip and <= EItemType.GroupBroach
                    ) == true
            );
        var page = PageMgr.Add<PageRandomProb>()!;
        Pass(0.1f);
        page.Set(box);
        Pass(0.1f);

        var chances = page.GetComponentsInChildren<RandomProbGroup>().First().GetComponentsInChildren<Text>();
        // Texts left blank are dropped, and the position of each remaining one is then taken as
        // its grade, counted up from eNormal. This holds as long as the shown chances run in grade
        // order without a gap.
        var shown = chances.Where(text => text.Value != "").ToList();
        Assert.True(shown.Count > 1);
        foreach (var (grade, text) in shown.Index())
        {
            // Wrapping an empty text leaves just the colour tags, and the slice up to and
            // including the first '>' keeps the opening one. Each chance must begin with that tag.
            string lapped = CommonUI.GetGradeColorLapping(EEquipGrade.eNormal + grade, "");
            Assert.StartsWith(lapped[..(lapped.IndexOf('>') + 1)], text.Value);
        }
        // As many different opening tags as chances means that no two grades share a colour.
        // Math.Max turns the -1 of a text without a tag into an empty slice instead of an
        // exception.
        Assert.Equal(
            shown.Count,
            shown.Select(text => text.Value[..Math.Max(0, text.Value.IndexOf('>'))]).Distinct().Count()
        );
    }

    /// <summary>
    /// Two decimals are kept even when they are zeros, as 0.1 gives 10.00%, and a third appears
    /// when the value needs it, as 0.00125 gives 0.125%.
    /// </summary>
    [Theory]
    [InlineData(0.0525f, "5.25%")]
    [InlineData(0.1f, "10.00%")]
    [InlineData(0.00125f, "0.125%")]
    public void AChanceReadsAsAPercentage(float chance, string shown) =>
        Assert.Equal(shown, RandomProbExplanationElt.Percent(chance));

    [Fact]
    public void APackagesSlotGoodsAreCopiesSoTheBoxKeepsItsLargestCounts()
    {
        var box = DictRandomBox.Get(22)!;
        // Takes the counts into a new list before the split. The slot goods come back with
        // m_nPrevValue 0, so if they were the box's own objects, the second ConvertAll would read
        // those zeros and differ from this list.
        var before = box.rewardInfo.ConvertAll(content => content.m_nPrevValue);
        var (slots, _) = CostumePackageShopElt.SplitContents(box);
        Assert.All(slots, good => Assert.Equal(0, good.m_nPrevValue));
        Assert.Equal(before, box.rewardInfo.ConvertAll(content => content.m_nPrevValue));
    }

    /// <summary>A package whose box is missing is left out, and the entries after it still show their own rows.</summary>
    [Fact]
    public void ARowLeftOutShiftsNoOtherEntryOnTheNextVisit()
    {
        short hero = AccountData.currentUnitID;
        // The charge belongs to the current hero and is sold in the trade shop, so the missing box
        // 999 is what keeps its entry out. The shop row below points to it through ProductID=60.
        TableRows.Add(row => new DictCharge(row), $"ChargeID=60 UnitID={hero} PayRandomBox=999");
        TableRows.Add(row => new DictShop(row), "ProductKey=1099 OnSell=1 ShopType=10 ProductType=7 ProductID=60");
        DictShop.SetOrder();
        var page = PageMgr.Add<PageShop>();
        Pass(0.1f);
        // Leaves the trade shop and comes back, so that entries made on one visit are used on
        // later ones. The check follows the third visit.
        for (int visit = 0; visit < 2; visit++)
        {
            page.SetChangeShopCategory((int)EShopType.eTradeShop);
            Pass(0.5f);
            page.SetChangeShopCategory((int)EShopType.eCubicShop);
            Pass(0.1f);
        }
        page.SetChangeShopCategory((int)EShopType.eTradeShop);
        Pass(0.5f);
        var shown = page.panels[(int)EShopType.eTradeShop]!.listElt.Select(entry => entry.productKey).ToList();
        // Expected are the trade rows whose period item belongs to the hero, in table order. The
        // comparison covers order as well as content, so an entry showing its neighbour's row is
        // caught too.
        var expected = DictShop
            .GetListByShopType((byte)EShopType.eTradeShop)
            .Where(row => DictPeriodItem.Get(row.productId)?.unitId == hero)
            .Select(row => row.productKey);
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void ALentCostumeShowsThePriceBesideItsOwnMoney()
    {
        var page = PageMgr.Add<PageShop>();
        Pass(0.1f);
        // Goes through the trade shop before the period shop, so the costume entry is checked
        // after another category has been on show.
        page.SetChangeShopCategory((int)EShopType.eTradeShop);
        Pass(0.5f);
        page.SetChangeShopCategory((int)EShopType.ePeriodShop);
        Pass(0.5f);
        var lent = page.panels[(int)EShopType.ePeriodShop]!.listElt.OfType<PeriodShopCostumeElt>().First();
        var money = UIAssets.GetTexture(CommonUI.GetItemIcon(lent.dictShop!.moneyType));
        // Without this check, a missing icon and an unset image would both be null and the
        // comparison below would pass.
        Assert.NotNull(money);
        Assert.Equal(money, lent.imgPrice.Texture);
    }

    /// <summary>The cubic store's entries keep their names inside their rows on a second visit too.</summary>
    [Fact]
    public void ACashEntrysNameStaysInsideItsRowOnEveryVisit()
    {
        var page = PageMgr.Add<PageShop>();
        Pass(0.5f);
        page.SetChangeShopCategory((int)EShopType.eCubicShop);
        Pass(0.5f);
        page.SetChangeShopCategory((int)EShopType.eCashShop);
        Pass(0.5f);
        // Keeps the entries that have a charge row; NotEmpty then stops the loop from passing with
        // nothing to check.
        var entries = page.panels[(int)EShopType.eCashShop]!.listElt.Where(entry => entry.dictCharge is not null);
        Assert.NotEmpty(entries);
        foreach (var entry in entries)
        {
            var row = ((UIRect)entry.Transform).ScreenRect;
            var name = ((UIRect)entry.textName.Transform).ScreenRect;
            // Compares the vertical extent alone. A row from 100 to 160 holds a name from 110 to
            // 130, but not one from 150 to 170.
            Assert.True(row.Y <= name.Y && name.YMax <= row.YMax, $"{entry.textName.Value} stands outside its row");
        }
    }

    /// <summary>
    /// A costume category picked from the whole list shows the empty mark when none of the hero's costumes is of it,
    /// and hides it when some are.
    /// </summary>
    [Fact]
    public void ACostumeCategoryWithoutCostumesSaysSoWhenPickedFromTheWholeList()
    {
        var page = PageMgr.Add<PageShop>();
        Pass(0.1f);
        page.SetChangeShopCategory((int)EShopType.eCostumeShop);
        Pass(1);
        var panel = page.panels[(int)EShopType.eCostumeShop]!;
        // The costume hexes are gathered while the whole list is on show, and serve as the
        // reference for each category below.
        var hexes = panel.listElt.OfType<CostumeShopElt>().Select(entry => entry.hexCostume).ToList();
        Assert.NotEmpty(hexes);
        foreach (
            var category in Enum.GetValues<ECostumeShopType>().Where(category => category != ECostumeShopType.eAll)
        )
        {
            // Returns to the whole list before each pick, so that each category is entered from
            // there and not from the one tried before it.
            page.SetChangetCostumeShopCategory((int)ECostumeShopType.eAll);
            Pass(1);
            page.SetChangetCostumeShopCategory((int)category);
            Pass(1);
            // Uses the panel's own filter to decide whether any costume fits, so the test checks
            // that the empty mark agrees with the filter, not that the filter itself is right.
            bool none = !hexes.Exists(hex => ShopPanel._GetCheckActiveCostumeHex(category, hex));
            Assert.True(none == panel.objEmpty.ActiveSelf, $"{category}: the empty mark disagrees with the entries");
        }
    }

    /// <summary>A card without a limit line lowers its name into that room, still clear of the price beneath.</summary>
    [Fact]
    public void ACardsNameStandsClearOfItsPrice()
    {
        var page = PageMgr.Add<PageShop>();
        Pass(0.1f);
        page.SetChangeShopCategory((int)EShopType.eCubicShop);
        Pass(1);
        var cards = page.panels[(int)EShopType.eCubicShop]!.listElt.Where(card => card.dictShop is not null).ToList();
        // Makes sure at least one card has its limit line hidden, since that is the card whose
        // name is lowered and could reach the price.
        Assert.Contains(cards, card => !card.textLimitBuy.SceneObject.ActiveSelf);
        foreach (var card in cards)
        {
            var name = ((UIRect)card.textName.Transform).ScreenRect;
            var price = ((UIRect)card.objPrice.Transform).ScreenRect;
            // Screen Y grows upwards here: the price lies beneath, so its upper edge YMax may
            // touch the name's lower edge Y but not pass it.
            Assert.True(price.YMax <= name.Y, $"{card.textName.Value} reaches into its price");
        }
    }

    /// <summary>A package row of the period and trade shops: a package sold for cubics alone is finished at once.</summary>
    [Theory]
    [InlineData(typeof(PeriodShopElt), ChargeId.SweepPackage, EEventID.eGS_CHARGE_CASH_CUBIC_FINISH_REQ)]
    [InlineData(typeof(PeriodShopElt), StartedPackage, EEventID.eGS_CHARGE_CASH_CUBIC_START_REQ)]
    [InlineData(typeof(PeriodShopCostumeElt), StartedPackage, EEventID.eGS_CHARGE_CASH_CUBIC_START_REQ)]
    [InlineData(typeof(TradeShopElt), StartedPackage, EEventID.eGS_CHARGE_CASH_CUBIC_START_REQ)]
    [InlineData(typeof(TradeShopElt), ChargeId.SweepPackage, EEventID.eGS_CHARGE_CASH_CUBIC_FINISH_REQ)]
    [InlineData(typeof(TradeShopCostumeElt), StartedPackage, EEventID.eGS_SHOP_BUY_REQ)]
    public void APackageEntryBuysWithTheRequestOfHowThePackageIsSold(Type entryType, byte chargeId, EEventID request)
    {
        // Adds the charge that the StartedPackage cases point to, before any entry looks it up.
        // The shop row after it is handed straight to the entry and not added to the table.
        TableRows.Add(row => new DictCharge(row), $"ChargeID={StartedPackage} PayRandomBox=15 AccountBuy=1");
        var row = new DictShop(
            TableRows.Row($"ProductKey=950 ShopType=9 ProductType=7 ProductID={chargeId} MoneyType=76 Price=120")
        );
        // Only the buy button's work is wanted of the entry, so it is never shown and needs no template.
        var holder = new SceneObject("entry");
        holder.SetActive(false);
        var entry = (ShopElt)holder.AddComponent(entryType);
        entry.dictShop = row;

        // The press opens the purchase page with the request already chosen from the entry type
        // and the charge. SweepPackage goes out as a FINISH request and StartedPackage as a START
        // one, except from TradeShopCostumeElt, which sends an ordinary shop purchase.
        entry.OnClickPurchase();
        var page = PageMgr.focused as PagePurchase;
        Assert.NotNull(page);
        Assert.Equal(request, page.evtBuyId);
        var body = Sent(request, page.OnBuy);
        // A shop purchase names product key 950, while both charge requests name the charge id
        // instead.
        Assert.Equal(request == EEventID.eGS_SHOP_BUY_REQ ? 950 : chargeId, ReadOnly(body, request));
    }

    /// <summary>The one field of a buying request: the product key of a shop purchase, else the charge id.</summary>
    static int ReadOnly(VEventBuff body, EEventID request)
    {
        // The width follows the request: a product key is read as a short and a charge id as a
        // byte. Reading the wrong width would leave bytes over or run past the field, and the size
        // check below guards against leftovers.
        int field = request == EEventID.eGS_SHOP_BUY_REQ ? body.Get<short>() : body.Get<byte>();
        Assert.Equal(body.GetSize(), body.readIndex);
        return field;
    }

    /// <summary>
    /// Must fit in a byte, because charge ids are sent as one.
    /// </summary>
    const byte StartedPackage = 200;

    /// <summary>
    /// Opens the buy page as a shop entry would, with the product and the request set before time
    /// passes and the texts are read. The key must be in the shop table, as a missing row is not
    /// handled.
    /// </summary>
    static PagePurchase BuyPage(short key)
    {
        var page = PageMgr.Add<PagePurchase>();
        page.SetProduct(DictShop.Get(key)!);
        page.SetEventBuyId(EEventID.eGS_SHOP_BUY_REQ);
        Pass(0.1f);
        return page;
    }
}
