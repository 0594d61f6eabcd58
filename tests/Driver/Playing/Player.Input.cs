namespace Tarnvale.Driver;

public sealed partial class Player
{
    const int Finger = Touches.MouseFinger;

    /// <summary>Taps a point, in pixels from the lower left, whatever is there.</summary>
    public void TapAt(Vector2 point) => Drag(point, point, seconds: 0);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        InputQueue.PressFinger(Finger, from);
        Frames(2);
        var steps = (int)MathF.Ceiling(seconds / FrameSeconds);
        for (var step = 1; step <= steps; step++)
        {
            InputQueue.MoveFinger(Finger, Vector2.Lerp(from, to, (float)step / steps));
            Frames(1);
        }
        InputQueue.ReleaseFinger(Finger);
        Frames(1);
    }

    public void TurnWheel(Vector2 point, Vector2 notches)
    {
        InputQueue.Hover(point);
        InputQueue.TurnWheel(notches);
        Frames(1);
        InputQueue.Hover(null);
    }

    public void Press(Key key) => Hold(key, 2 * FrameSeconds);

    public void Back() => Press(Key.Escape);

    public void Hold(Key key, float seconds) => Holding([key], () => Wait(seconds));

    /// <summary>Keeps keys down during some steps.</summary>
    public void Holding(Key[] keys, Action steps)
    {
        Array.ForEach(keys, InputQueue.PressKey);
        try
        {
            steps();
        }
        finally
        {
            Array.ForEach(keys, InputQueue.ReleaseKey);
        }
        if (!Device.QuitRequested)
            Frames(1);
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        Expect(TextInput.IsActive, "an input field has the keyboard");
        InputQueue.Type(text);
        Frames(1);
    }
}
