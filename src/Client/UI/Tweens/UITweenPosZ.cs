/*
 * Reads and writes the Z of the transform's placement, and carries the other coordinates over
 * unchanged.
 */
namespace Tarnvale.Client.UI;

/// <summary>Moves the object in depth.</summary>
public sealed class UITweenPosZ : UITweenFloatType<UITweenPosZ>
{
    protected override float Value
    {
        get => Transform.Placement.Z;
        set => Transform.Placement = Transform.Placement with { Z = value };
    }
}
