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

        public byte byType => (byte)eType;

        public byte byMoneyType => (byte)eMoneyType;
    }
}
