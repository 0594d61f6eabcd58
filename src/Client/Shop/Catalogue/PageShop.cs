namespace Tarnvale.Client.Shop;

/// <summary>The shop catalogue: a tab and a list for each shop, the money of the shown one in the HUD, and the hero beside the board.</summary>
[Pending]
public sealed partial class PageShop : Page
{
    public const float STAN_WIDTH = 810;
    public const float FULL_WIDTH = 1280;

    public static PageShop? single;

    [Authored]
    public UIRect rtBoard;

    [Authored]
    public ShopTab[] tabs = [];

    [Authored]
    public ShopPanel[] panels = [];

    [Authored]
    public UIRect rtToolTip;

    EShopType type = EShopType.ePVPShop;
    ECostumeShopType costumeCategory = ECostumeShopType.eAll;

    public static ECostumeShopType selectedCostumeCategory => single ? single!.costumeCategory : ECostumeShopType.eAll;

    public byte byType => (byte)type;

    public byte byCostumeCategory => (byte)costumeCategory;

    public void SetChangeShopCategory(int nType) { }

    public void SetChangetCostumeShopCategory(int type) { }

    public void OnRotateMyUnit(float delta, bool isDrag) { }

    public static byte _GetShopMoneyType(EShopType type) => 0;

    public void _SetChangeShopCategory(EShopType type, bool isOverWrite) { }
}
