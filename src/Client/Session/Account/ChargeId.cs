namespace Tarnvale.Client.Session;

/// <summary>The rows of the charge table that have pages of their own.</summary>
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
}
