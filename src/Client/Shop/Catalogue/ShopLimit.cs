using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>The buy-limit line that shop entries and the buy page share, and the refusal of a reached limit.</summary>
public static class ShopLimit
{
    /// <summary>Purchases left; never below 0, even when the count has gone past the limit.</summary>
    public static int Left(short productKey, short dailyBuy, short weeklyBuy) =>
        Math.Max(0, PurchaseLimit.Of(dailyBuy, weeklyBuy) - AccountData.GetMyShopBuyCnt(productKey));

    public static bool IsReached(short productKey, short dailyBuy, short weeklyBuy) =>
        PurchaseLimit.IsReached(AccountData.GetMyShopBuyCnt(productKey), dailyBuy, weeklyBuy);

    /// <summary>"Left of limit" by the day or else by the week; the count is red once nothing is left.</summary>
    public static string Line(int left, short dailyBuy, short weeklyBuy)
    {
        string count = left.ToString(CultureInfo.InvariantCulture);
        if (left == 0)
            count = STR.RED(count);
        return dailyBuy >= 1 ? STR.Get("UI0519", count, dailyBuy)
            : weeklyBuy >= 1 ? STR.Get("UI0520", count, weeklyBuy)
            : "";
    }

    /// <summary>A product without a picture of its own shows the placeholder.</summary>
    public static string IconOrWorking(string? iconName) => iconName is null or "" or "0" ? "working" : iconName;
}
