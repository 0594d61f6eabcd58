namespace Tarnvale.Client.UI;

/// <summary>Stretches a panel from just below a cap down to the lowest active child of a bottom element.</summary>
public sealed class RectVerticalFit : UIComponent
{
    [Authored]
    public UIRect? rtCap;

    [Authored]
    public float spaceFromCap;

    [Authored]
    public UIRect rtBottom;

    [Authored]
    public float spaceFromBottom;

    /// <summary>The bottom element's own height does not count.</summary>
    [Authored]
    public bool onlyCheckChild = true;

    [Authored]
    public UIRect? rtException;

    /// <summary>Also refits the nearest such panel around it.</summary>
    public void Fit()
    {
        bool isShown = SceneObject.ActiveInHierarchy;
        if (rtCap)
        {
            UIRect.Pivot = UIRect.Pivot with { Y = 1 };
            float y = Edge(rtCap, top: false) - (isShown ? spaceFromCap * Transform.WorldScale.Y : 0);
            Transform.Position = Transform.Position with { Y = y };
        }
        UIRect.Height = isShown
            ? spaceFromBottom + (Edge(UIRect, top: true) - LowestEdge()) / Transform.WorldScale.Y
            : 0;
        UIRect.UpdateLayout();
        Transform.Parent?.GetComponentInParent<RectVerticalFit>()?.Fit();
    }

    static float Edge(UIRect rect, bool top) => rect.TransformPoint((top ? rect.Rect.Max : rect.Rect.Min).XY0).Y;

    float LowestEdge() =>
        rtBottom
            .Children.OfType<UIRect>()
            .Where(child => child.SceneObject.ActiveInHierarchy && child != rtException)
            .Select(child => Edge(child, top: false))
            .Append(Edge(rtBottom, top: onlyCheckChild))
            .Min();
}
