namespace Tarnvale.Core.Rules;

/// <summary>
/// What taking back every costume bonus step costs: a transcend stone a step, up to a most. The shop asks for it and
/// the server takes it.
/// </summary>
public static class CostumeBonusReset
{
    public const EItemType Material = EItemType.Transcend;

    public static int Price(int steps) => Price(steps, DictStatic.costumeStatResetCostMax);

    public static int Price(int steps, int most) => Math.Clamp(steps, 0, Math.Max(most, 0));

    /// <summary>A hero without a step has nothing to take back.</summary>
    public static bool MayReset(int price) => price >= 1;
}
