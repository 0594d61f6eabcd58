using Tarnvale.Client.Story;

namespace Tarnvale.Driver;

// Talks that stand over another page, which speak of what that page shows.
static partial class ScreenCheck
{
    /// <summary>
    /// A control of a page beneath a talk that the talk's frame covers in part, cutting it along an edge. A row of a
    /// list is left out: its own view cuts it as it scrolls.
    /// </summary>
    public static IEnumerable<string> ControlsCutByTalks()
    {
        foreach (var talk in SceneObject.FindAllOfType<PageTalk>())
        {
            if (talk.IsClosing || talk.Transform.Find("Frame") is not UIRect { } frame || !IsShown(frame))
                continue;
            var edge = frame.ScreenRect;
            foreach (var page in PageMgr.Stack)
            {
                if (page == talk || page.IsClosing)
                    continue;
                foreach (var control in page.SceneObject.GetComponentsInChildren<Control>())
                    if (
                        IsShown(control.UIRect)
                        && !control.GetComponentInParent<Mask>()
                        && IsCut(control.UIRect.ScreenRect, edge)
                    )
                        yield return $"{control.SceneObject.Path} is cut by the frame of {talk.SceneObject.Path}.";
            }
        }
    }

    /// <summary>Whether the cover lies over part of the box but not all of it.</summary>
    static bool IsCut(Rect box, Rect cover) =>
        box.Intersect(cover) is { Width: > 0, Height: > 0 } part
        && part.Width * part.Height < box.Width * box.Height - 1;
}
