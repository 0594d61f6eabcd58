/*
 * Reads and writes the X of the transform's placement, and carries the other coordinates over
 * unchanged.
 */
namespace Tarnvale.Client.UI;

/// <summary>Moves the object sideways.</summary>
public sealed class UITweenPosX : UITweenFloatType<UITweenPosX>
{
    protected override float Value
    {
        get => Transform.Placement.X;
        set => Transform.Placement = Transform.Placement with { X = value };
    }
}
