namespace Tarnvale.Client.UI;

/// <summary>Moves a rectangle from its anchors, in its plane; or any other object locally.</summary>
public sealed class UITweenPosition : UITweenVector3Type<UITweenPosition>
{
    protected override Vector3 Value
    {
        get => Transform is UIRect rect ? rect.AnchoredPosition.XY0 : Transform.LocalPosition;
        set => Transform.Placement = Transform is UIRect ? value with { Z = Transform.LocalPosition.Z } : value;
    }
}
