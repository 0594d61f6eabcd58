namespace Tarnvale.Engine.Input;

/// <summary>
/// The one way in for input, whether it comes from the window, a key binding or a test. What is queued here shows in
/// <see cref="Keys"/>, <see cref="Touches"/> and <see cref="TextInput"/> after the next <see cref="Poll"/>.
/// </summary>
public static class InputQueue
{
    static readonly Queue<KeyEvent> keys = [];
    static readonly Queue<TouchEvent> touches = [];
    static Vector2 wheel;

    readonly record struct KeyEvent(Key Key, bool Down, string? Text = null);

    readonly record struct TouchEvent(int FingerId, TouchState Change, Vector2? Position);

    /// <summary>Raised once the frame's keys are known; touches queued by a handler show in the same frame.</summary>
    public static event Action? KeysPolled;

    /// <summary>Whether everything queued has been delivered.</summary>
    public static bool IsEmpty => keys.Count == 0 && touches.Count == 0;

    /// <summary>Presses a key; pressing one that is held repeats it.</summary>
    public static void PressKey(Key key) => keys.Enqueue(new(key, Down: true));

    public static void ReleaseKey(Key key) => keys.Enqueue(new(key, Down: false));

    public static void Type(string text) => keys.Enqueue(new(Key.None, Down: true, text));

    public static void Compose(string text) => TextInput.Composition = TextInput.IsActive ? text : "";

    public static void PressFinger(int fingerId, Vector2 position) =>
        touches.Enqueue(new(fingerId, TouchState.Pressed, position));

    public static void MoveFinger(int fingerId, Vector2 position) =>
        touches.Enqueue(new(fingerId, TouchState.Held, position));

    /// <summary>Lifts a finger where it is.</summary>
    public static void ReleaseFinger(int fingerId) => touches.Enqueue(new(fingerId, TouchState.Released, null));

    public static void Hover(Vector2? position) => Touches.Hover = position;

    public static void TurnWheel(Vector2 notches) => wheel += notches;

    /// <summary>Starts a frame of input. The host calls it before each frame.</summary>
    public static void Poll()
    {
        PollKeys();
        KeysPolled?.Invoke();
        PollTouches();
    }

    /// <summary>Forgets all input, queued or held.</summary>
    public static void Reset()
    {
        keys.Clear();
        touches.Clear();
        wheel = default;
        Keys.Reset();
        Touches.Reset();
        TextInput.End();
        TextInput.Typed = "";
    }

    static void PollKeys()
    {
        Keys.BeginFrame();
        TextInput.Typed = "";
        while (keys.TryPeek(out var next) && !MustWait(next))
        {
            keys.Dequeue();
            if (next.Text is not null)
                TextInput.Typed += TextInput.IsActive ? next.Text : "";
            else if (next.Down)
                Keys.Press(next.Key);
            else
                Keys.Release(next.Key);
        }
    }

    /// <summary>A frame holds one change of each key and no editing key after text, so slow frames lose nothing.</summary>
    static bool MustWait(KeyEvent next)
    {
        if (next.Text is not null)
            return false;
        if (!next.Down)
            return Keys.WasPressed(next.Key);
        return Keys.WasStruck(next.Key) || Keys.WasReleased(next.Key) || TextInput.Typed.Length > 0;
    }

    static void PollTouches()
    {
        Touches.BeginFrame();
        (Touches.Wheel, wheel) = (wheel, default);
        while (touches.TryPeek(out var next) && Touches.TryApply(next.FingerId, next.Change, next.Position))
            touches.Dequeue();
    }
}
