/*
 * Goes through the transform as a UIRect; on any other it reads 0 and writes nothing.
 */
namespace Tarnvale.Client.UI;

/// <summary>Changes a rectangle's width.</summary>
public sealed class UITweenSizeX : UITweenFloatType<UITweenSizeX>
{
    protected override float Value
    {
        get => (Transform as UIRect)?.Width ?? 0;
        set => (Transform as UIRect)?.Width = value;
    }
}
