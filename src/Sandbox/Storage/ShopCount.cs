namespace Tarnvale.Sandbox;

/// <summary>How often a product was bought, and on which game day the last time.</summary>
sealed class ShopCount
{
    public short Bought { get; set; }
    public DateOnly Day { get; set; }
}
