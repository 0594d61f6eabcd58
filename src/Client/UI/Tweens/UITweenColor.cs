namespace Tarnvale.Client.UI;

/// <summary>Blends the colour of the object's text, or else its graphic.</summary>
public sealed class UITweenColor() : UIValueTween<UITweenColor, Color>(Color.White, Color.White)
{
    protected override Color Value
    {
        get => SceneObject.MainGraphic?.Color ?? Color.White;
        set => SceneObject.MainGraphic?.Color = value;
    }

    public override Color GetVal(float ratio) =>
        Color.FromVector(Vector4.Lerp(start.ToVector(), end.ToVector(), ratio));
}
