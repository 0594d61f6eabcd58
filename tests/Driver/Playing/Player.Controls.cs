namespace Tarnvale.Driver;

public sealed partial class Player
{
    const int LongestScroll = 400;

    /// <summary>Waits until the control is at rest, uncovered, enabled and bound, and taps its middle.</summary>
    public void Tap(Target target, float seconds = Patience) =>
        TapAt(Await(target, Reach.ObstacleToTap, seconds).ScreenRect.Center);

    /// <summary>Taps the control twice as a double click does, the second time whether or not it would take it.</summary>
    public void DoubleTap(Target target)
    {
        var point = Await(target, Reach.ObstacleToTap, Patience).ScreenRect.Center;
        InOwnTime(() =>
        {
            TapAt(point);
            Wait(DoubleClickGap);
            TapAt(point);
        });
    }

    /// <summary>Between the two taps of a double click.</summary>
    const float DoubleClickGap = 0.15f;

    /// <summary>Keeps a finger on a control.</summary>
    public void Hold(Target target, float seconds)
    {
        var point = Await(target, Reach.ObstacleToTap, Patience).ScreenRect.Center;
        Drag(point, point, seconds);
    }

    /// <param name="by">Pixels to the right and up.</param>
    public void Drag(Target target, Vector2 by, float seconds = 0.25f)
    {
        var point = Await(target, Reach.ObstacleToTouch, Patience).ScreenRect.Center;
        Drag(point, point + by, seconds);
    }

    /// <summary>Taps an input field and replaces what it holds.</summary>
    public void Type(Target field, string text)
    {
        Tap(field);
        Press(Key.End);
        for (var left = InputField.Focused?.Value.Length ?? 0; left > 0; left--)
            Press(Key.Backspace);
        Type(text);
    }

    /// <summary>Turns the wheel over the list that holds the target until it is in view.</summary>
    public void ScrollTo(Target target)
    {
        var rect = WaitFor(target);
        var list =
            rect.GetComponentInParent<ScrollView>() ?? throw new StepFailure($"{target} is in no scrolling list.");
        for (var turns = 0; Reach.IsScrolledAway(rect); turns++)
        {
            Expect(turns < LongestScroll, $"{target} can be scrolled into view");
            var middle = list.Viewport.ScreenRect.Center;
            var offset = rect.ScreenRect.Center - middle;
            TurnWheel(middle, new(0, Math.Sign(list.Vertical ? offset.Y : -offset.X)));
        }
    }

    /// <summary>Whether it is shown now, covered or not.</summary>
    public bool Sees(Target target) => target.Resolve().Any();

    /// <summary>Whether a tap would work it now.</summary>
    public bool CanTap(Target target) => target.Resolve().Any(rect => Reach.ObstacleToTap(rect) is null);

    /// <summary>Waits until it is shown and at rest.</summary>
    public UIRect WaitFor(Target target, float seconds = Patience) => Await(target, _ => null, seconds);

    public void WaitForGone(Target target, float seconds = Patience) =>
        Until(() => Sees(target) ? $"{target} stayed" : null, seconds);

    /// <summary>The first text at or below the target.</summary>
    public string Read(Target target) =>
        WaitFor(target).GetComponentInChildren<Text>()?.Value ?? throw new StepFailure($"{target} holds no text.");

    /// <summary>Waits for the first match without an obstacle whose middle has stopped moving.</summary>
    UIRect Await(Target target, Func<UIRect, string?> obstacle, float seconds)
    {
        (UIRect? Rect, Vector2 Middle) found = default;
        Until(FindObstacle, seconds);
        if (ScreenCheck.MissingStrings().FirstOrDefault() is { } missing)
            throw new StepFailure(missing);
        return found.Rect!;

        string? FindObstacle()
        {
            var (matches, before) = (target.Resolve().ToList(), found);
            if (matches.Find(rect => obstacle(rect) is null) is not { } free)
                return matches.Count == 0 ? $"{target} was not shown" : $"{target} {obstacle(matches[^1])}";
            found = (free, free.ScreenRect.Center);
            return before.Rect == free && Vector2.Distance(before.Middle, found.Middle) < 1
                ? null
                : $"{target} kept moving";
        }
    }
}
