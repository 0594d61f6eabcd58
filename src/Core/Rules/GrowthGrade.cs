namespace Tarnvale.Core.Rules;

/// <summary>
/// The grade up to which the workshop composes equipment, broaches and soul stones and promotes the gems with stones;
/// above it a piece is transcended, a gem's options converted.
/// </summary>
public static class GrowthGrade
{
    public const byte TopComposed = (byte)EEquipGrade.eLegend;

    public static bool IsComposable(byte grade) => grade <= TopComposed;
}
