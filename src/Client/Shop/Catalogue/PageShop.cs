namespace Tarnvale.Client.Shop;

/// <summary>The shop catalogue: a tab and a list for each shop, the money of the shown one in the HUD, and the hero beside the board.</summary>
public sealed partial class PageShop : Page
{
    public const float STAN_WIDTH = 810;
    public const float FULL_WIDTH = 1280;
    public const string CategoryPreference = "last_shop_category";

    const float HalfTurn = 180;
    const float HintHeight = 0.2f;
    const short PvpContent = 8;
    const short RaidContent = 13;
    const short GuildContent = 16;

    public static PageShop? single;

    [Authored]
    public UIRect rtBoard;

    [Authored]
    ScrollView srTab;

    [Authored]
    List<ShopTab> shopTabs = [];

    [Authored]
    List<ShopPanel> shopPanels = [];

    /// <summary>The tab of each shop by its number, null for a shop that the template leaves out.</summary>
    public ShopTab?[] tabs = new ShopTab?[(int)EShopType.eTradeShop + 1];

    /// <summary>The list of each shop by its number, null for a shop that the template leaves out.</summary>
    public ShopPanel?[] panels = new ShopPanel?[(int)EShopType.eTradeShop + 1];

    /// <summary>The cart's row, shown in the shops that let costumes be tried on.</summary>
    [Authored]
    SceneObject objCart;

    [Authored]
    public UIRect rtToolTip;

    World? world;
    UnitAction? myUnit;
    EShopType type = EShopType.ePVPShop;
    ECostumeShopType costumeCategory = ECostumeShopType.eAll;
    List<DictShop>? cachedCostumeShopList;

    public static ECostumeShopType selectedCostumeCategory => single ? single!.costumeCategory : ECostumeShopType.eAll;

    public byte byType => (byte)type;

    public byte byCostumeCategory => (byte)costumeCategory;

    public static byte _GetShopMoneyType(EShopType type) =>
        (byte)(
            type switch
            {
                EShopType.ePVPShop => EItemType.PVPPoint,
                EShopType.eFriendShop => EItemType.FriendPoint,
                EShopType.eLeagueShop => EItemType.GuildPoint,
                EShopType.ePartyShop => EItemType.PartyPoint,
                >= EShopType.eCubicShop and <= EShopType.ePeriodShop => EItemType.CubicCash,
                EShopType.eTradeShop => EItemType.Skein,
                _ => EItemType.None,
            }
        );

    /// <summary>The category that the page opens on. A stored value that names no shop here opens the cash shop.</summary>
    public EShopType RememberedCategory()
    {
        int stored = Preferences.GetInt(CategoryPreference, (int)EShopType.eCashShop);
        bool known = stored is >= (int)EShopType.ePVPShop and <= (int)EShopType.eTradeShop && panels[stored];
        return known ? (EShopType)stored : EShopType.eCashShop;
    }

    public void SetChangeShopCategory(int nType)
    {
        _SetChangeShopCategory((EShopType)nType, false);
        Preferences.SetInt(CategoryPreference, (int)type);
    }

    public void OnRotateMyUnit(float delta)
    {
        if (PageBattle.single)
            PageBattle.single.OnRotateMyUnit(delta);
    }

    public override void Back()
    {
        base.Back();
        ResetHudMoney();
    }

    public override void ClosePage()
    {
        base.ClosePage();
        ResetHudMoney();
    }

    protected override void OnCreated()
    {
        if (PageMgr.GetFocused() is PagePad)
            hideParent = false;
        eContentType = EContentsType.eShop;
        base.OnCreated();
        Viewer.NeedRapidBeautifulZoom();
        BroadCaster.OnBuyCostume += _OnBuyCostume;
        BroadCaster.OnRefreshPackageList += _OnRefreshPackageList;
        BroadCaster.OnRefreshCostumeBonus += _OnRefreshCostumeBonus;
        single = this;
        SetUpCategories();
        world = World.single ? World.single : null;
        myUnit = UnitManager.Find(GamePlayInfo.myUid);
        objCostumeCartElt.SceneObject.SetActive(false);
        aniCostumeBonus.SceneObject.SetActive(false);
    }

    protected override void OnStarted()
    {
        if (!Obj<PagePad>())
            PresentHero();
        base.OnStarted();
        type = RememberedCategory();
        _SetChangeShopCategory(type, true);
        srTab.VerticalPosition =
            type == EShopType.eCashShop ? 1 : Maths.Clamp01(1 - (float)type / ((int)EShopType.eTradeShop));
        if (PageBattle.single)
            PageBattle.single.customEmotions.OnOpenShop(rtBoard);
        Music.Play("sunnyday");
    }

    protected override void OnDestroyed()
    {
        Viewer.DontNeedRapidBeautifulZoom();
        OnCostumeRollBack();
        base.OnDestroyed();
        BroadCaster.OnBuyCostume -= _OnBuyCostume;
        BroadCaster.OnRefreshPackageList -= _OnRefreshPackageList;
        BroadCaster.OnRefreshCostumeBonus -= _OnRefreshCostumeBonus;
        if (single == this)
            single = null;
        if (PageBattle.single)
            PageBattle.single.customEmotions.OnCloseShop();
        if (world && world!.viewer)
            world.viewer.closeUpRoom = null;
        if (world && !Obj<PagePad>())
        {
            world!.OnToggleTownUI();
            world.viewer.SetAlign(CenterAlign.Center);
            world.PlayBasicMusic();
        }
    }

    /// <summary>Readies every shop's tab and list, and shows the tabs of the modes that the hero has reached.</summary>
    void SetUpCategories()
    {
        foreach (var tab in shopTabs)
            tabs[(int)tab.type] = tab;
        foreach (var panel in shopPanels)
            panels[(int)panel.type] = panel;
        foreach (var tab in costumeTabs)
            tab.Init();
        costumeTabs[(int)costumeCategory].isOn = true;
        for (var kind = EShopType.ePVPShop; kind <= EShopType.eTradeShop; kind++)
        {
            if (tabs[(int)kind] is not { } tab || panels[(int)kind] is not { } panel)
                continue;
            tab.Init();
            panel.Init();
            if (IsOpen(kind) is { } open)
                tab.obj.SetActive(open);
        }
    }

    /// <summary>Whether a shop that depends on a mode is open; null for those that the template decides.</summary>
    static bool? IsOpen(EShopType kind) =>
        kind switch
        {
            EShopType.ePVPShop => Reached(PvpContent),
            EShopType.eLeagueShop => Reached(GuildContent) && AccountData.OpenContents(EContentsOpenType.eConGuild),
            EShopType.ePartyShop => Reached(RaidContent) && AccountData.OpenContents(EContentsOpenType.eConRaid),
            EShopType.ePeriodShop => AccountData.OpenContents(EContentsOpenType.ePeriodShop),
            _ => null,
        };

    static bool Reached(short content) => AccountData.currentUnitLv >= (DictContents.Get(content)?.requireLevel ?? 0);

    /// <summary>The hero turns to the camera beside the board, over a hint that it can be spun.</summary>
    void PresentHero()
    {
        if (!world)
            return;
        world!.OnToggleUI(UIMaskUtility.UI_SHOP);
        world.viewer.SetAlign(CenterAlign.StickLeft);
        if (!myUnit)
            return;
        myUnit!.Transform.LocalEulerAngles = new Vector3(0, world.viewer.pitch + HalfTurn, 0);
        if (AssetMgr.obj.GetEffect("unitrotate") is not { } hint)
            return;
        float heading =
            MathV.DirDegree(Vector2.Normalize(MathV.PLANE(world.viewer.camera.Transform.Forward))) + HalfTurn;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(heading));
        var at = myUnit.Transform.LocalPosition with { Y = HintHeight };
        Effect.Create(hint, myUnit.animator, null, -1).SetCustomTransform(at, turn);
    }

    static void ResetHudMoney() => HudMoney?.ChangeSlot(EItemType.None);

    static UnknownMaterialSlot? HudMoney => PageBattle.single ? PageBattle.single.dynamicMaterial : null;

    /// <summary>Fills the shop on view again, since a package row of the period and trade shops counts its purchases too.</summary>
    void _OnRefreshPackageList() => _SetChangeShopCategory(type, true);
}
