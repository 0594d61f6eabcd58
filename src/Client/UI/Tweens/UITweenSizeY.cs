/*
 * Goes through the transform as a UIRect; on any other it reads 0 and writes nothing.
 */
namespace Tarnvale.Client.UI;

/// <summary>Changes a rectangle's height.</summary>
public sealed class UITweenSizeY : UITweenFloatType<UITweenSizeY>
{
    protected override float Value
    {
        get => (Transform as UIRect)?.Height ?? 0;
        set => (Transform as UIRect)?.Height = value;
    }
}
