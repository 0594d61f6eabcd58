using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

// Red dots that part from their buttons: hidden under something while the button is in sight, or left in sight beside
// something that hides the button.
static partial class ScreenCheck
{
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
            bool dotHidden = HiddenAt(painted, dotPaint, dotPaint.Box.Center, widget);
            bool buttonHidden = HiddenAt(painted, buttonPaint, button.UIRect.ScreenRect.Center, widget);
            if (dotHidden && !buttonHidden)
                yield return $"{dot.Path}, the dot of {button.SceneObject.Path}, lies under another control.";
            else if (buttonHidden && !dotHidden)
                yield return $"{dot.Path} is in sight while {button.SceneObject.Path}, its button, is covered.";
        }
    }

    /// <summary>Whether a picture drawn after it, other than a part of its own control, hides a point of it.</summary>
    static bool HiddenAt(List<PaintOrder.Painted> painted, PaintOrder.Painted entry, Vector2 point, Transform widget) =>
        painted[(entry.Place + 1)..].Exists(later => later.Hides(point) && !IsWithin(later, widget));
}
