namespace Tarnvale.Engine.Input;

/// <summary>
/// The one way in for input, whether it comes from the window, a key binding or a test. What is queued here shows in
/// <see cref="Keys"/>, <see cref="Touches"/> and <see cref="TextInput"/> after the next <see cref="Poll"/>.
/// </summary>
public static class InputQueue
{
    static readonly List<KeyEvent> keys = [];
    static readonly Queue<TouchEvent> touches = [];
    static readonly bool[] typing = new bool[Enum.GetValues<Key>().Length];
    static long queued;
    static long lastTyped;
    static Vector2 wheel;

    /// <param name="Types">Whether the key typed text, so that it neither waits for nor holds back other text.</param>
    readonly record struct KeyEvent(long Order, Key Key, bool Down, string? Text = null, bool Types = false);

    readonly record struct TouchEvent(long Order, int FingerId, TouchState Change, Vector2? Position);

    /// <summary>Raised once the frame's keys are known; touches queued by a handler show in the same frame.</summary>
    public static event Action? KeysPolled;

    /// <summary>Whether everything queued has been delivered.</summary>
    public static bool IsEmpty => keys.Count == 0 && touches.Count == 0;

    /// <summary>Presses a key; pressing one that is held repeats it.</summary>
    public static void PressKey(Key key)
    {
        typing[(int)key] = false;
        keys.Add(new(++queued, key, Down: true));
    }

    public static void ReleaseKey(Key key) => keys.Add(new(++queued, key, Down: false, Types: typing[(int)key]));

    /// <summary>Types text; a key pressed just before it is taken for the key that typed it.</summary>
    public static void Type(string text)
    {
        if (keys.Count > 0 && keys[^1] is { Down: true, Text: null } press)
        {
            keys[^1] = press with { Types = true };
            typing[(int)press.Key] = true;
        }
        keys.Add(new(++queued, Key.None, Down: true, text));
    }

    public static void Compose(string text) => TextInput.Composition = TextInput.IsActive ? text : "";

    public static void PressFinger(int fingerId, Vector2 position) =>
        touches.Enqueue(new(++queued, fingerId, TouchState.Pressed, position));

    public static void MoveFinger(int fingerId, Vector2 position) =>
        touches.Enqueue(new(++queued, fingerId, TouchState.Held, position));

    /// <summary>Lifts a finger where it is.</summary>
    public static void ReleaseFinger(int fingerId) =>
        touches.Enqueue(new(++queued, fingerId, TouchState.Released, null));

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
        Array.Clear(typing);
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
        lastTyped = long.MaxValue;
        int delivered = 0;
        for (; delivered < keys.Count && !MustWait(keys[delivered]); delivered++)
            Deliver(keys[delivered]);
        keys.RemoveRange(0, delivered);
    }

    static void Deliver(KeyEvent next)
    {
        if (next.Text is not null)
        {
            if (TextInput.IsActive)
                (TextInput.Typed, lastTyped) = (TextInput.Typed + next.Text, next.Order);
        }
        else if (next.Down)
            Keys.Press(next.Key);
        else
            Keys.Release(next.Key);
    }

    /// <summary>
    /// A frame holds one change of each key and no editing key after text, so slow frames lose nothing. Whatever was
    /// typed comes in one frame, however fast it was typed. Nothing follows the control key's release in its frame,
    /// since a field takes each letter struck in that frame for a shortcut held before the release.
    /// </summary>
    static bool MustWait(KeyEvent next)
    {
        if (Keys.WasReleased(Key.Control) || IsBehindTouch(next))
            return true;
        if (next.Text is not null || next.Types)
            return false;
        if (!next.Down)
            return Keys.WasPressed(next.Key);
        return Keys.WasStruck(next.Key) || Keys.WasReleased(next.Key) || TextInput.Typed.Length > 0;
    }

    /// <summary>A key keeps its place after a touch that is still queued, which may move the keyboard to another field.</summary>
    static bool IsBehindTouch(KeyEvent next) => touches.TryPeek(out var touch) && touch.Order < next.Order;

    static void PollTouches()
    {
        Touches.BeginFrame();
        (Touches.Wheel, wheel) = (wheel, default);
        while (
            touches.TryPeek(out var next)
            && !MustWait(next)
            && Touches.TryApply(next.FingerId, next.Change, next.Position)
        )
            touches.Dequeue();
    }

    /// <summary>
    /// While a field has the keyboard, a touch keeps its place after the keys before it, and comes a frame after text,
    /// so that the field has taken all that was typed before a touch elsewhere ends the edit.
    /// </summary>
    static bool MustWait(TouchEvent next)
    {
        if (!TextInput.IsActive)
            return false;
        return next.Order > lastTyped || (keys.Count > 0 && keys[0].Order < next.Order);
    }
}
