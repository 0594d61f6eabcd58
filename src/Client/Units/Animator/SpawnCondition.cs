namespace Tarnvale.Client.Units;

/// <summary>The conditions that an effect event may carry: a stage of charge, or a kind of shot.</summary>
public static class SpawnCondition
{
    const int NormalShot = 9;
    const int Reloading = 10;
    const int SpecialShot = 11;
    const int Firing = 1;

    /// <summary>The charge rates of conditions 1 to 8; the upper end is excluded.</summary>
    static readonly (float Low, float High)[] ChargeStages =
    [
        (float.NegativeInfinity, 0.5f),
        (0.5f, 1),
        (0.5f, float.PositiveInfinity),
        (float.NegativeInfinity, 0.33f),
        (0.33f, 0.66f),
        (0.66f, 1),
        (0.66f, float.PositiveInfinity),
        (0.99f, float.PositiveInfinity),
    ];

    public static bool IsShot(int condition) => condition is >= NormalShot and <= SpecialShot;

    public static bool Holds(int condition, UnitAction unit) =>
        condition switch
        {
            <= 0 or > SpecialShot => true,
            < NormalShot => ChargeRate(unit) is { } rate && IsChargeStage(condition, rate),
            _ => unit.movingAtkStep == Firing && ShotMatches(condition, unit),
        };

    public static bool IsChargeStage(int condition, float rate) =>
        ChargeStages[condition - 1].Low <= rate && rate < ChargeStages[condition - 1].High;

    static float? ChargeRate(UnitAction unit) =>
        unit.cat2Btn.GetValueOrDefault(unit.animator.cat) is var button and >= 1 and <= 6
            ? (unit.powerCharge[button] - 1) / (unit.maxPowerCharge - 1)
            : null;

    static bool ShotMatches(int condition, UnitAction unit) =>
        condition == Reloading
            ? unit.movingAtkReloading
            : !unit.movingAtkReloading && IsBulletSpecial(unit) == (condition == SpecialShot);

    /// <summary>Null for my own unit while the HUD has no magazine.</summary>
    static bool? IsBulletSpecial(UnitAction unit) =>
        !unit.isMyUnit ? unit.bulletsSpecialLocalOtherUnit
        : PageBattle.single && PageBattle.single.magazine ? PageBattle.single.magazine.special
        : null;
}
