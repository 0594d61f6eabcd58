/*
 * Reads the X scale but writes all three axes, so an uneven scale becomes even.
 */
namespace Tarnvale.Client.UI;

/// <summary>Scales the object evenly.</summary>
public sealed class UITweenScale : UITweenFloatType<UITweenScale>
{
    protected override float Value
    {
        get => Transform.LocalScale.X;
        set => Transform.LocalScale = new Vector3(value);
    }
}
