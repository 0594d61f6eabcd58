namespace Tarnvale.Core.Rules;

/// <summary>The rows of the charge table that have pages or rules of their own, for the shop pages and the server alike.</summary>
public static class ChargeId
{
    public const byte LevelPackage = 7;
    public const byte DailyPackage0 = 8;
    public const byte LaunchingPackage1 = 9;
    public const byte LaunchingPackage2 = 10;
    public const byte LaunchingPackage3 = 11;
    public const byte DailyPackage1 = 12;
    public const byte DailyPackage2 = 13;
    public const byte SweepPackage = 15;
    public const byte UpgradePackage = 16;
    public const byte MaterialPackage = 17;
    public const byte FirstCostumePackage = 22;
    public const byte LastCostumePackage = 49;

    /// <summary>The costume packages stand in one run of rows, a standard and a premium one for each costume set.</summary>
    public static bool IsCostumePackage(int id) => id is >= FirstCostumePackage and <= LastCostumePackage;

    public static IEnumerable<byte> CostumePackages =>
        Enumerable.Range(FirstCostumePackage, LastCostumePackage - FirstCostumePackage + 1).Select(id => (byte)id);
}
