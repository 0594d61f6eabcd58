/*
 * Does nothing: no gold or coin is made, whoever asks, and there is nothing to clear.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class FlyMgr : Component
{
    public static void AddGold(UnitAction fromUnit, UnitAction targetUnit, float amounts) { }

    public static void AddSnatcherCoin(UnitAction fromUnit, UnitAction targetUnit) { }

    public static void Clear() { }
}
