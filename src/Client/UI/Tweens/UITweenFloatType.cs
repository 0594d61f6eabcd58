/*
 * Blends linearly from 0 to 1 by default, so that a subclass only maps the number.
 */
namespace Tarnvale.Client.UI;

/// <summary>A tween of one number.</summary>
public abstract class UITweenFloatType<TSelf>() : UIValueTween<TSelf, float>(0, 1)
    where TSelf : UITweenFloatType<TSelf>, new()
{
    public sealed override float GetVal(float ratio) => float.Lerp(start, end, ratio);
}
