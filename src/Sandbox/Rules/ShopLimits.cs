namespace Tarnvale.Sandbox;

/// <summary>A product's purchases that count against its limit: those of the day, or of the week from Monday.</summary>
static class ShopLimits
{
    public static short Bought(this Account account, DictShop product, DateOnly today)
    {
        if (!account.ShopCounts.TryGetValue(product.productKey, out var count))
            return 0;
        bool expired =
            product.dailyBuy > 0 ? count.Day != today : product.weeklyBuy > 0 && count.Day.WeekStart != today.WeekStart;
        return expired ? (short)0 : count.Bought;
    }

    /// <summary>Counts one more purchase.</summary>
    /// <returns>The new count.</returns>
    public static short CountPurchase(this Account account, DictShop product, DateOnly today)
    {
        short bought = (short)(account.Bought(product, today) + 1);
        account.ShopCounts[product.productKey] = new ShopCount { Bought = bought, Day = today };
        return bought;
    }
}
