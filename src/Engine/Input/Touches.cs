using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Input;

/// <summary>The fingers on the screen in this frame. The mouse is one of them while its button is down.</summary>
public static class Touches
{
    public const int MouseFinger = 0;

    /// <summary>Finger ids from here up are free for touches that stand in for keys.</summary>
    public const int FirstVirtualFinger = 100;

    static readonly List<Touch> touches = [];

    /// <summary>Every touch, oldest first, including those released in this frame.</summary>
    public static ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(touches);

    public static int Count => touches.Count;

    /// <summary>Where the mouse points, pressed or not; null while it is outside the window.</summary>
    public static Vector2? Hover { get; internal set; }

    /// <summary>Wheel notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; internal set; }

    /// <summary>Whether any finger came down in this frame.</summary>
    public static bool AnyPressed => touches.Exists(static touch => touch.State == TouchState.Pressed);

    public static bool TryGet(int fingerId, out Touch touch)
    {
        var index = IndexOf(fingerId);
        touch = index < 0 ? default : touches[index];
        return index >= 0;
    }

    internal static void BeginFrame()
    {
        Wheel = default;
        touches.RemoveAll(static touch => !touch.IsDown);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Delta = default, State = TouchState.Held };
    }

    /// <summary>Applies a change, or returns false if it must wait because it would hide this frame's press or release.</summary>
    internal static bool TryApply(int fingerId, TouchState change, Vector2? position)
    {
        var index = IndexOf(fingerId);
        if (index < 0)
        {
            if (change == TouchState.Pressed)
                touches.Add(new Touch(fingerId, position ?? default, default, change));
            return true;
        }

        var touch = touches[index];
        if (touch.State != TouchState.Held)
            return false;

        var target = position ?? touch.Position;
        var state = change == TouchState.Released ? change : TouchState.Held;
        touches[index] = new Touch(fingerId, target, touch.Delta + target - touch.Position, state);
        return true;
    }

    internal static void Reset()
    {
        touches.Clear();
        Hover = null;
        Wheel = default;
    }

    static int IndexOf(int fingerId)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == fingerId)
                return i;
        return -1;
    }
}
