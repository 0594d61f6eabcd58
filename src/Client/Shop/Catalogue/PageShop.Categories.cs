/*
 * Switches the board between shops and narrows the costume list by filter. _SetChangeShopCategory
 * undoes try-ons, moves the type field, swaps tabs and panels and then has FillPanel load the rows
 * that suit the shop. Most helpers read the type field instead of taking a parameter, so the order
 * of those steps matters. Clicks on rows of the costume, period and trade shops come back through
 * _OnShopCallBack, which starts a try-on.
 */
namespace Tarnvale.Client.Shop;

// Switching between the shops, and between the costume shop's filters.
partial class PageShop
{
    /// <summary>
    /// Period and trade rows of this sort group come first, those of the next one second, as
    /// HeroRows arranges them.
    /// </summary>
    const byte FirstPeriodGroup = 62;
    const byte SecondPeriodGroup = 63;

    [Authored]
    BaseTab[] costumeTabs = [];

    /// <summary>
    /// The null-forgiving mark rests on _SetChangeShopCategory, which refuses a shop that has no
    /// panel.
    /// </summary>
    ShopPanel CurrentPanel => panels[(int)type]!;

    public void _SetChangeShopCategory(EShopType type, bool isOverWrite)
    {
        // && binds tighter than ||: the current shop is skipped unless overwriting is asked for,
        // while a shop without a panel is refused either way.
        if (type == this.type && !isOverWrite || !panels[(int)type])
            return;
        // Has to run before the type field changes, because it decides by the shop being left.
        UndoTryOnOnLeaving();
        var old = this.type;
        this.type = type;
        if (old != type)
        {
            tabs[(int)old]?.isOn = false;
            panels[(int)old]?.isOn = false;
        }
        SetBoardWidth(type == EShopType.ePackageShop ? FULL_WIDTH : STAN_WIDTH);
        tabs[(int)type]?.isOn = true;
        CurrentPanel.isOn = true;
        // CurrentPanel and FillPanel both follow the type field, which names the new shop by now.
        FillPanel();
        bool triesOn = type is EShopType.eCostumeShop or EShopType.ePeriodShop or EShopType.eTradeShop;
        ShowEmotions(triesOn);
        objCart.SetActive(triesOn);
        CurrentPanel.sr.VerticalPosition = 1;
        HudMoney?.ChangeSlot((EItemType)_GetShopMoneyType(type));
        // The category is the one already stored, so without the overwrite flag the tab refresh
        // would return early.
        if (type == EShopType.eCostumeShop)
            _SetChangetCostumeShopCategory(costumeCategory, true);
    }

    /// <summary>
    /// Going from one filter to another only changes what the panel shows. Going to or from eAll
    /// rebuilds the panel, since the layout differs.
    /// </summary>
    public void SetChangetCostumeShopCategory(int type)
    {
        var category = (ECostumeShopType)type;
        if (category == costumeCategory)
            return;
        if (category != ECostumeShopType.eAll && costumeCategory != ECostumeShopType.eAll)
        {
            _SetChangetCostumeShopCategory(category, false);
            return;
        }
        // The filtered costumes stand in one grid, all of them in their groups: the list is laid out anew.
        CurrentPanel.Init();
        CurrentPanel.isOn = true;
        _RefreshCostumeCategoryTab(category, false);
        CurrentPanel.SetShop(CostumeRows(), _OnShopCallBack);
    }

    public void _SetChangetCostumeShopCategory(ECostumeShopType type, bool isOverwrite)
    {
        _RefreshCostumeCategoryTab(type, isOverwrite);
        CurrentPanel.CostumeActiveType(type);
    }

    public void _RefreshCostumeCategoryTab(ECostumeShopType type, bool isOverwrite)
    {
        if (type == costumeCategory && !isOverwrite)
            return;
        // Off before on: when the same category is overwritten, both lines touch one tab and it
        // must end lit.
        costumeTabs[(int)costumeCategory].isOn = false;
        costumeCategory = type;
        costumeTabs[(int)costumeCategory].isOn = true;
    }

    /// <summary>
    /// The meaning of id depends on the shop: a costume id in the costume shop, a shop row's key in
    /// the other two.
    /// </summary>
    public void _OnShopCallBack(EShopType type, short id)
    {
        switch (type)
        {
            case EShopType.eCostumeShop:
                _OnPreviewCostume(id);
                break;
            case EShopType.ePeriodShop:
                _OnPeriodCallback(id);
                break;
            case EShopType.eTradeShop:
                _OnTradeCallback(id);
                break;
        }
    }

    /// <summary>Leaving the period shop, or a package preview, takes the tried costumes off again.</summary>
    void UndoTryOnOnLeaving()
    {
        // Reads the type field, so it acts for the shop that is still current. A package shop
        // needs the roll back only while a preview runs, which a nonzero costumePackageChargeId
        // tells.
        if (type == EShopType.ePeriodShop)
            OnCostumeRollBack();
        else if (type == EShopType.ePackageShop && costumePackageChargeId != 0)
        {
            OnCostumeRollBack();
            costumePackageChargeId = 0;
        }
    }

    /// <summary>A board as wide as the screen keeps the margin of its right side at the left one as well.</summary>
    void SetBoardWidth(float width)
    {
        // On a screen 1200 wide with a right margin of 20, the board gets at most 1200 - 2 * 20 =
        // 1160. Without a UIRect parent the width is used as asked.
        if (rtBoard.Transform.Parent is UIRect screen)
            width = MathF.Min(width, screen.Width - 2 * rtBoard.Margin.Right);
        // An unchanged width skips the layout pass.
        if (rtBoard.Width == width)
            return;
        rtBoard.Width = width;
        rtBoard.UpdateLayout();
    }

    void ShowEmotions(bool shown)
    {
        // The emotions belong to the battle page; when it is absent there is nothing to switch.
        if (!PageBattle.single || PageBattle.single.customEmotions is not { } emotions)
            return;
        if (shown)
            emotions.On();
        else
            emotions.Off();
    }

    void FillPanel()
    {
        var panel = CurrentPanel;
        switch (type)
        {
            case EShopType.eCostumeShop:
                panel.SetShop(CostumeRows(), _OnShopCallBack);
                // The bonus alarm belongs to the costume shop, so it is brought up to date
                // whenever that panel is filled.
                _OnRefreshCostumeBonus();
                break;
            case EShopType.ePackageShop:
                panel.SetPacakage(PackageRows());
                break;
            case EShopType.eCashShop:
                panel.SetCharge(DictCharge.GetCubicList());
                break;
            case EShopType.ePeriodShop:
                panel.SetPeriod(HeroRows(type), _OnShopCallBack);
                break;
            case EShopType.eTradeShop:
                panel.SetTrade(HeroRows(type), _OnShopCallBack);
                break;
            // Other shops pass no callback, as their rows have nothing to try on.
            default:
                panel.SetShop(Rows(type), null);
                break;
        }
    }

    static List<DictShop> Rows(EShopType kind) => DictShop.GetListByShopType((byte)kind).FindAll(row => row.isSell);

    /// <summary>The current hero's costumes, gathered on the first visit and kept while the page is open.</summary>
    List<DictShop> CostumeRows() =>
        cachedCostumeShopList ??= Rows(EShopType.eCostumeShop)
            .FindAll(row =>
                row.eProductType == EItemType.Costume
                && DictDirect.GetCostume(row.productId)?.unitID == AccountData.currentUnitID
            );

    /// <summary>Packages for everybody or for this hero; a costume package only until it is bought.</summary>
    static List<DictShop> PackageRows() =>
        Rows(EShopType.ePackageShop)
            .FindAll(row =>
                DictCharge.Get((byte)row.productId) is { } charge
                && (charge.unitId == 0 || charge.unitId == AccountData.currentUnitID)
                && !(
                    ChargeId.IsCostumePackage(charge.chargeId)
                    && AccountData.CheckChargePurchaseConfirm(charge.chargeId)
                )
            );

    /// <summary>The rows of the current hero, those of the first two sort groups ahead of the rest.</summary>
    static List<DictShop> HeroRows(EShopType kind)
    {
        // A row whose hero cannot be found gives null, which equals no unit id, so it drops out
        // here.
        var mine = DictShop.GetListByShopType((byte)kind).FindAll(row => HeroOf(row) == AccountData.currentUnitID);
        // The three filters split the rows without overlap, and each keeps the order of the source
        // list.
        return
        [
            .. mine.Where(row => row.sortGroup == FirstPeriodGroup),
            .. mine.Where(row => row.sortGroup == SecondPeriodGroup),
            .. mine.Where(row => row.sortGroup is not (FirstPeriodGroup or SecondPeriodGroup)),
        ];
    }

    /// <summary>
    /// The hero is read from the charge for a package and from the lent item for anything else; a
    /// missing row is logged and gives null.
    /// </summary>
    static short? HeroOf(DictShop row)
    {
        if (row.eProductType == EItemType.PackageCharge)
        {
            if (DictCharge.Get((byte)row.productId) is { } charge)
                return charge.unitId;
            Log.Info("DictCharge Data Null..");
            return null;
        }
        if (DictPeriodItem.Get(row.productId) is { } lent)
            return lent.unitId;
        Log.Info("DictPeriodItem Data Null..");
        return null;
    }
}
