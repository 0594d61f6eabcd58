namespace Tarnvale.Driver;

// What a list's view cuts off a row that it shows whole, such as the ring round the chosen row or its red dot.
static partial class ScreenCheck
{
    /// <summary>
    /// A picture of a control, such as the ring round a chosen row or a red dot on its corner, that the view of the
    /// list above it cuts across the way the list scrolls while the control itself is in full view, so that only a
    /// part of the ring or a half dot shows. A cut along the way it scrolls comes and goes with the scrolling.
    /// </summary>
    public static IEnumerable<string> PartsCutByLists()
    {
        var painted = new PaintOrder().Graphics;
        var inFullView = painted
            .Where(entry =>
                entry.Graphic.GetComponent<Control>() is not null && !IsCut(entry, sideways: true, upOrDown: true)
            )
            .Select(entry => entry.Graphic.Transform)
            .ToHashSet();
        foreach (var entry in painted)
            if (
                entry.Graphic is Image or RawImage
                && entry.Alpha >= Legible
                && entry.Graphic.GetComponentInParent<Control>() is { } control
                && control.Transform != entry.Graphic.Transform
                && inFullView.Contains(control.Transform)
                && entry.Graphic.GetComponentInParent<Mask>() is { } mask
                && IsAbove(mask, control)
                && mask.GetComponentInParent<ScrollView>() is { } list
                && IsCut(entry, sideways: !list.Horizontal, upOrDown: !list.Vertical)
            )
                yield return $"{entry.Graphic.SceneObject.Path} is cut by its list's edge, while "
                    + $"{control.SceneObject.Path} is in full view.";
    }

    /// <summary>A mask within the control, such as the frame of a portrait, cuts its pictures on purpose.</summary>
    static bool IsAbove(Mask mask, Control control) =>
        mask.Transform != control.Transform && control.Transform.IsInside(mask.Transform);

    /// <summary>Whether the masks above it cut its box narrower, or lower, where asked.</summary>
    static bool IsCut(PaintOrder.Painted entry, bool sideways, bool upOrDown)
    {
        var whole = entry.Graphic.UIRect.ScreenRect;
        return sideways && entry.Box.Width < whole.Width - 2 * Slack
            || upOrDown && entry.Box.Height < whole.Height - 2 * Slack;
    }
}
