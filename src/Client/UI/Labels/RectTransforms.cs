namespace Tarnvale.Client.UI;

/// <summary>Holds a list of rectangles for other components.</summary>
public sealed class RectTransforms : Component
{
    [Authored]
    public UIRect[] rectTransforms = [];
}
