namespace Tarnvale.Client.UI;

/// <summary>Fades the object's canvas group, or else its graphic.</summary>
public sealed class UITweenAlpha : UITweenFloatType<UITweenAlpha>
{
    protected override float Value
    {
        get => SceneObject.Opacity ?? 0;
        set => SceneObject.Opacity = value;
    }
}
