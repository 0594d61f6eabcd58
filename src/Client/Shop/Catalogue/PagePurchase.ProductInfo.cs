using System.Globalization;

namespace Tarnvale.Client.Shop;

partial class PagePurchase
{
    /// <summary>What the page sells: the product, its price and its limits.</summary>
    public sealed class ProductInfo
    {
        public short productKey = -1;
        public EItemType eType;
        public short productId = -1;
        public EItemType eMoneyType;
        public float price;
        public int amount;
        public short dailyBuy;
        public short weeklyBuy;
        public string name = "";
        public string iconName = "";
        public bool isFree;
        public bool isSell;
        public bool isLimitEdition;

        public ProductInfo() { }

        /// <summary>
        /// A row of a shop; a package and a lent item take their name from their own tables, and any other product is
        /// named with how much the row sells, as its entry in the shop is.
        /// </summary>
        public ProductInfo(DictShop shop)
        {
            (productKey, eType, productId, eMoneyType) = (
                shop.productKey,
                shop.eProductType,
                shop.productId,
                (EItemType)shop.moneyType
            );
            (price, amount, dailyBuy, weeklyBuy) = (shop.price, shop.amount, shop.dailyBuy, shop.weeklyBuy);
            (name, iconName) = NameAndIcon(shop);
            (isFree, isSell, isLimitEdition) = (shop.isFree, shop.isSell, shop.isLimitEdition);
        }

        /// <summary>One of a kind of item, such as a lobby's ticket.</summary>
        public ProductInfo(byte type, byte moneyType, int price)
        {
            (eType, eMoneyType, this.price, amount) = ((EItemType)type, (EItemType)moneyType, price, 1);
            (name, iconName) = (CommonUI.GetItemName(type), CommonUI.GetItemIcon(type));
        }

        public byte byType => (byte)eType;

        public byte byMoneyType => (byte)eMoneyType;

        static (string Name, string Icon) NameAndIcon(DictShop shop)
        {
            switch (shop.eProductType)
            {
                case EItemType.PackageCharge:
                    return (DictCharge.Get((byte)shop.productId)?.chargeName ?? "", shop.iconName);
                case EItemType.PeriodItem:
                    var lent = DictPeriodItem.Get(shop.productId);
                    string days = lent is null ? "" : STR.Get("UI1138", lent.remainDay);
                    return (LentName(lent) + days, LentIcon(lent));
                default:
                    return (ShopElt.NameWithAmount(shop, shop.productName, shop.amount), shop.iconName);
            }
        }

        /// <summary>A lent piece is named with its step even when it has none.</summary>
        static string LentName(DictPeriodItem? lent) =>
            lent?.eType switch
            {
                EItemType.Equip => "+"
                    + lent.upgStep.ToString(CultureInfo.InvariantCulture)
                    + " "
                    + DictEquip.Get(lent.itemId)?.equipName,
                EItemType.Costume => BoxContent.CostumeName(DictCostume.Get(lent.itemId)),
                _ => "",
            };

        static string LentIcon(DictPeriodItem? lent) =>
            lent?.eType switch
            {
                EItemType.Equip => DictEquip.Get(lent.itemId)?.iconName ?? "",
                EItemType.Costume => DictCostume.Get(lent.itemId)?.iconName ?? "",
                _ => "",
            };
    }
}
