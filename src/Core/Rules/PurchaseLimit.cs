namespace Tarnvale.Core.Rules;

/// <summary>How many times a product may be bought, as the shop's entries count it down and the server holds to it.</summary>
public static class PurchaseLimit
{
    /// <summary>The larger of the day's and the week's limits; 0 for a product without one.</summary>
    public static int Of(short dailyBuy, short weeklyBuy) => Math.Max(dailyBuy, weeklyBuy);

    public static int Of(DictShop product) => Of(product.dailyBuy, product.weeklyBuy);

    /// <summary>Whether nothing more may be bought, even when the count has somehow gone past the limit.</summary>
    public static bool IsReached(int bought, short dailyBuy, short weeklyBuy) =>
        Of(dailyBuy, weeklyBuy) is > 0 and var limit && bought >= limit;
}
