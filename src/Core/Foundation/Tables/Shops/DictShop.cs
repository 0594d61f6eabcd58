/*
 * Files each product three ways: by key, by shop, and by group within its shop. Register fills all
 * three from one row, and IfOnSale lets a loader skip rows that are not on sale before any product
 * is built. Shop lists stand in registration order until SetOrder sorts them, so it has to run
 * after the last product is registered.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A product on sale in one of the shops.</summary>
public sealed class DictShop(TableRow row) : Dict
{
    /// <summary>The product groups of one shop.</summary>
    public sealed class ShopGroup
    {
        public readonly OrderedDictionary<short, stringLoc> groupNames = [];
        /// <summary>
        /// SetOrder does not touch these lists, so they keep the order of registration.
        /// </summary>
        public readonly OrderedDictionary<short, List<DictShop>> groupProducts = [];

        public string GetGroupName(short group) => groupNames.GetValueOrDefault(group);
    }

    static readonly OrderedDictionary<short, DictShop> dic = Index<short, DictShop>();
    static readonly OrderedDictionary<byte, List<DictShop>> dicShopList = Index<byte, List<DictShop>>();
    public static readonly OrderedDictionary<byte, ShopGroup> dicGroups = Index<byte, ShopGroup>();

    public readonly bool isSell = row.Bool("OnSell");
    public readonly short productKey = row.Int16("ProductKey");
    public readonly byte shopType = row.Byte("ShopType");
    public readonly stringLoc productName = row.Loc("Name");
    public readonly byte productType = row.Byte("ProductType");
    public readonly short productId = row.Int16("ProductID");
    public readonly int amount = row.Int32("Amount");
    public readonly byte moneyType = row.Byte("MoneyType");
    public readonly int price = row.Int32("Price");
    public readonly short dailyBuy = row.Int16("DailyBuy");
    public readonly short weeklyBuy = row.Int16("WeeklyBuy");
    public readonly string iconName = row.Text("Icon");
    public readonly bool isNew = row.Bool("New");
    public readonly bool isLimitEdition = row.Bool("LimitEdition");
    public readonly bool isFree = row.Bool("Free");
    public readonly bool is10plus1 = row.Bool("10+1");
    public readonly byte sortGroup = row.Byte("Group");
    readonly stringLoc groupName = row.Loc("GroupName");

    public EItemType eProductType => (EItemType)productType;

    public static DictShop? Get(short productKey) => dic.GetValueOrDefault(productKey);

    /// <summary>
    /// A known shop gives its stored list, so sorting or changing the result changes the shop for
    /// everyone; an unknown shop gives a new empty list, never null.
    /// </summary>
    public static List<DictShop> GetListByShopType(byte shopType) => dicShopList.GetValueOrDefault(shopType) ?? [];

    public static string GetGroupTitle(byte shopType, short group) =>
        dicGroups.GetValueOrDefault(shopType)?.GetGroupName(group) ?? "";

    /// <summary>Orders every shop: new products first, then by group and key.</summary>
    public static void SetOrder()
    {
        // Sorts in place by SortKey. False comes before true, so the negated isNew puts new
        // products first; the product key then settles ties within a group.
        foreach (var products in dicShopList.Values)
            products.Sort((a, b) => a.SortKey.CompareTo(b.SortKey));
    }

    /// <summary>The product of a row; null, with no other cell read, when it is not on sale.</summary>
    internal static DictShop? IfOnSale(TableRow row) => row.Bool("OnSell") ? new(row) : null;

    (bool, byte, short) SortKey => (!isNew, sortGroup, productKey);

    /// <summary>In the costume shop, a group without a title of its own is named after its first costume.</summary>
    stringLoc GroupTitle()
    {
        // A group title that starts with "SHOP" in capitals counts as missing, but only for a
        // costume in the costume shop.
        bool isUntitledCostume =
            (EShopType)shopType == EShopType.eCostumeShop
            && eProductType == EItemType.Costume
            && groupName.ToString().StartsWith("SHOP", StringComparison.Ordinal);
        // This runs while products register, so the costumes must be registered earlier; if the
        // costume is not found, the group keeps its own title.
        if (!isUntitledCostume || DictCostume.Get(productId) is not { } costume)
            return groupName;
        // The name of the set is preferred, and the costume's own name stands in when the set name
        // is empty.
        return costume.setName.ToString().Length > 0 ? costume.setName : costume.name;
    }

    internal override void Register()
    {
        dic.AddUnique(productKey, this);
        dicShopList.GetOrAdd(shopType).Add(this);
        var groups = dicGroups.GetOrAdd(shopType);
        // The first product registered in a group names it, and TryAdd ignores the titles of later
        // ones, so the order of rows decides the title.
        groups.groupNames.TryAdd(sortGroup, GroupTitle());
        groups.groupProducts.GetOrAdd<short, List<DictShop>>(sortGroup).Add(this);
    }
}
