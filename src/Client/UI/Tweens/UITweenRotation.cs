namespace Tarnvale.Client.UI;

/// <summary>Turns the object. The angles blend as plain numbers, so 0 to 360 is a whole turn.</summary>
public sealed class UITweenRotation : UITweenVector3Type<UITweenRotation>
{
    protected override Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }
}
