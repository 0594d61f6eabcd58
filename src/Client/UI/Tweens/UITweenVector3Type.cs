/*
 * Blends each component linearly between two vectors that are zero until set, leaving subclasses
 * the mapping.
 */
namespace Tarnvale.Client.UI;

/// <summary>A tween of a vector.</summary>
public abstract class UITweenVector3Type<TSelf>() : UIValueTween<TSelf, Vector3>(default, default)
    where TSelf : UITweenVector3Type<TSelf>, new()
{
    public sealed override Vector3 GetVal(float ratio) => Vector3.Lerp(start, end, ratio);
}
