using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

// Red dots that part from their buttons: hidden under something while the button is in sight, or left in sight beside
// something that hides the button, or pressed against the letters of their own label.
static partial class ScreenCheck
{
    /// <summary>In pixels, the least room between a dot and the ink of a label beside it.</summary>
    const float BadgeRoom = 4;

    /// <summary>A lit dot that is hidden where its button is not, or seen where its button is hidden.</summary>
    public static IEnumerable<string> StrayBadges()
    {
        var painted = new PaintOrder().Graphics;
        int behindPages = painted.FindLastIndex(IsBackdrop);
        float curtain = PaintOrder.CurtainDepth();
        foreach (var alarm in SceneObject.FindAllOfType<MiniAlarm>())
        {
            if (
                alarm.Dot is not { ActiveInHierarchy: true } dot
                || alarm.GetComponentInParent<Control>() is not { } button
            )
                continue;
            // A dot's ring swells and fades; its core stays.
            var dotPaint = painted
                .Where(entry => entry.Graphic.Transform.IsInside(dot.Transform))
                .MaxBy(entry => entry.Alpha);
            var buttonPaint = painted.Find(entry =>
                entry.Graphic.Transform.IsInside(button.Transform) && !entry.Graphic.Transform.IsInside(dot.Transform)
            );
            if (dotPaint is null || buttonPaint is null || dotPaint.Alpha < Legible)
                continue;
            if (dotPaint.Place <= behindPages || dotPaint.Depth < curtain)
                continue;
            var widget = button.Transform;
            var core = painted
                .Where(entry => entry.Graphic.Transform.IsInside(dot.Transform) && entry.Alpha >= Legible)
                .MinBy(entry => entry.Box.Width * entry.Box.Height)!;
            if (LabelTouched(painted, core, button) is { } label)
                yield return $"{dot.Path}, the dot of {button.SceneObject.Path}, touches \"{label.Value}\".";
            bool dotHidden = HiddenAt(painted, dotPaint, dotPaint.Box.Center, widget);
            bool buttonHidden = HiddenAt(painted, buttonPaint, button.UIRect.ScreenRect.Center, widget);
            if (dotHidden && !buttonHidden)
                yield return $"{dot.Path}, the dot of {button.SceneObject.Path}, lies under another control.";
            else if (buttonHidden && !dotHidden)
                yield return $"{dot.Path} is in sight while {button.SceneObject.Path}, its button, is covered.";
        }
    }

    /// <summary>A shown text of the dot's own control whose letters come closer to the dot than a gap's width.</summary>
    static Text? LabelTouched(List<PaintOrder.Painted> painted, PaintOrder.Painted core, Control button)
    {
        var room = core.Box;
        room = new(room.Min - new Vector2(BadgeRoom), room.Size + new Vector2(2 * BadgeRoom));
        foreach (var entry in painted)
            if (
                entry.Graphic is Text text
                && text.Transform.IsInside(button.Transform)
                && IsLegible(text, entry)
                && Ink(text, entry.Box) is { } ink
                && ink.Intersect(room) is { Width: > 0, Height: > 0 }
            )
                return text;
        return null;
    }

    /// <summary>Whether a picture drawn after it, other than a part of its own control, hides a point of it.</summary>
    static bool HiddenAt(List<PaintOrder.Painted> painted, PaintOrder.Painted entry, Vector2 point, Transform widget) =>
        painted[(entry.Place + 1)..].Exists(later => later.Hides(point) && !IsWithin(later, widget));
}
