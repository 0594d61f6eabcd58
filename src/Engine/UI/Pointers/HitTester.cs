using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Lets the pointer reach its canvas. While it is disabled the pointer passes through, except where a rectangle below
/// has an enabled tester of its own.
/// </summary>
public sealed class HitTester : UIComponent
{
    /// <summary>The graphic that a touch at a screen point would land on.</summary>
    public static Graphic? TopHit(Vector2 screenPoint)
    {
        (Graphic? Hit, (float, int) Rank) top = default;
        for (int i = 0; i < Canvas.All.Count; i++)
        {
            var canvas = Canvas.All[i];
            var rank = Rank(canvas);
            bool couldWin = top.Hit == null || rank.CompareTo(top.Rank) >= 0;
            if (!couldWin || !canvas.GetComponent<HitTester>() || !canvas.IsRoot)
                continue;
            canvas.UIRect.UpdateLayout();
            if (HitAtOrBelow(canvas.Transform, canvas.RayThrough(screenPoint), isOpen: false) is { } hit)
                top = (hit, rank);
        }
        return top.Hit;
    }

    static (float Depth, int Order) Rank(Canvas canvas) =>
        (
            canvas.EffectiveSpace == CanvasSpace.Overlay ? float.MaxValue : canvas.Camera?.Depth ?? 0,
            canvas.SortingOrder
        );

    static Graphic? HitAtOrBelow(Transform node, Ray ray, bool isOpen)
    {
        var rect = node as UIRect;
        if (!node.SceneObject.ActiveSelf || (rect != null && !LetsIn(rect, ray)))
            return null;
        isOpen = node.GetComponent<HitTester>()?.Enabled ?? isOpen;
        for (int i = node.ChildCount - 1; i >= 0; i--)
            if (HitAtOrBelow(node.GetChild(i), ray, isOpen) is { } hit)
                return hit;
        if (!isOpen || rect?.Graphics == null)
            return null;
        foreach (var graphic in rect.Graphics)
            if (graphic.Hittable && rect.Intersect(ray) is { } point && rect.Rect.Contains(point))
                return graphic;
        return null;
    }

    static bool LetsIn(UIRect rect, Ray ray) =>
        rect.Group is not { BlocksInput: false }
        && (rect.Mask == null || (rect.Intersect(ray) is { } point && rect.Mask.Contains(point)));
}
