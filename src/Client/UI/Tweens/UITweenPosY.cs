namespace Tarnvale.Client.UI;

/// <summary>Moves the object up or down.</summary>
public sealed class UITweenPosY : UITweenFloatType<UITweenPosY>
{
    protected override float Value
    {
        get => Transform.Placement.Y;
        set => Transform.Placement = Transform.Placement with { Y = value };
    }
}
