namespace Tarnvale.Client.UI;

/// <summary>Scales the object on each axis by itself.</summary>
public sealed class UITweenScaleEx : UITweenVector3Type<UITweenScaleEx>
{
    protected override Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }
}
