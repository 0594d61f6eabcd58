using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

/// <summary>Why a finger on the middle of a rectangle would not work it; null where it would.</summary>
static class Reach
{
    public static string? ObstacleToTouch(UIRect rect)
    {
        var point = rect.ScreenRect.Center;
        if (!ScreenCheck.Area.Contains(point))
            return "is off the screen";
        if (HitTester.TopHit(point)?.Transform is not { } hit)
            return "takes no touches";
        return hit.IsInside(rect) || rect.IsInside(hit) && !IsScrolledAway(rect)
            ? null
            : $"is covered by {hit.SceneObject.Path}";
    }

    public static string? ObstacleToTap(UIRect rect) => ObstacleToTouch(rect) ?? ObstacleToAnswer(rect);

    /// <summary>Whether its middle lies outside a mask above it.</summary>
    public static bool IsScrolledAway(UIRect rect)
    {
        for (var node = rect.Parent; node is not null; node = node.Parent)
            if (
                node is UIRect frame
                && frame.GetComponent<Mask>()
                && !frame.ScreenRect.Contains(rect.ScreenRect.Center)
            )
                return true;
        return false;
    }

    static string? ObstacleToAnswer(UIRect rect)
    {
        for (var node = HitTester.TopHit(rect.ScreenRect.Center)?.Transform; node is not null; node = node.Parent)
            if (ListenersOn(node) is [_, ..] listeners)
                return ObstacleAmong(listeners);
        return "is not a control";
    }

    static List<Component> ListenersOn(Transform node) =>
        [
            .. node.SceneObject.Components.Where(component =>
                component is IClickListener or IPressListener && component.IsRunning && !IsOnlyFeel(component)
            ),
        ];

    /// <summary>A plain button helper swells and clicks, and does nothing else; those derived from it act.</summary>
    static bool IsOnlyFeel(Component component) => component.GetType() == typeof(ButtonHelper);

    static string? ObstacleAmong(List<Component> listeners) =>
        listeners.Exists(listener => listener is Control { IsUsable: false }) ? "is disabled"
        : listeners.TrueForAll(listener => listener is Button { OnClick.HasHandler: false }) ? "is bound to nothing"
        : null;
}
