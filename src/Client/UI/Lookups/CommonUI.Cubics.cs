namespace Tarnvale.Client.UI;

// The bar adds the two kinds of cubics up, but a price is paid in one kind or in either, so wherever a price meets a
// balance the kind is named with what is held of it.
partial class CommonUI
{
    /// <summary>The refusal of a price that the cubics of its kind do not cover.</summary>
    public static string NotEnoughCubics(EItemType kind, int price) =>
        STR.Get("TEXT_NOT_ENOUGH_CUBIC", Amount(kind, price), $"{AccountData.GetItemCount(kind):N0}");

    /// <summary>What the account holds of the currency that a price is paid in, shown under the price.</summary>
    public static string Held(EItemType kind) => STR.Get("TEXT_HELD", Amount(kind, MoneyInfo.Shown(kind)));

    /// <summary>The kinds that a count of cubics is made of: the two for the sum, none for another currency.</summary>
    public static EItemType[] CubicKinds(EItemType kind) =>
        kind switch
        {
            EItemType.CubicBoth => [EItemType.CubicCash, EItemType.CubicFree],
            EItemType.CubicCash or EItemType.CubicFree => [kind],
            _ => [],
        };

    public static bool IsCubic(EItemType kind) =>
        kind is EItemType.CubicCash or EItemType.CubicFree or EItemType.CubicBoth;
}
