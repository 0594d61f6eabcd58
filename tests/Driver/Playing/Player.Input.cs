/*
 * Queues touches, wheel turns and keys as input, then runs frames in which the game can take them
 * in. Pointer gestures all go through Stroke and key presses through Holding, and neither checks
 * what lies under the finger.
 */
namespace Tarnvale.Driver;

public sealed partial class Player
{
    const int Finger = Touches.MouseFinger;

    /// <summary>Taps a point, in pixels from the lower left, whatever is there.</summary>
    public void TapAt(Vector2 point) => Drag(point, point, seconds: 0);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f) => Stroke([from, to], seconds);

    /// <summary>Draws a finger from corner to corner without lifting it.</summary>
    public void Stroke(ReadOnlySpan<Vector2> corners, float secondsEach = 0.25f)
    {
        InputQueue.PressFinger(Finger, corners[0]);
        Frames(2);
        // A quarter second at 60 frames makes 15 moves a side; zero seconds makes none, so a tap
        // is only a press, two frames and a release at the first corner.
        var steps = (int)MathF.Ceiling(secondsEach / FrameSeconds);
        for (var corner = 1; corner < corners.Length; corner++)
        for (var step = 1; step <= steps; step++)
        {
            InputQueue.MoveFinger(Finger, Vector2.Lerp(corners[corner - 1], corners[corner], (float)step / steps));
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
        // Cleared only after the frame, so that the turn is played with the pointer over its
        // point.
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
            // Runs even if a step throws, or the keys would stay down.
            Array.ForEach(keys, InputQueue.ReleaseKey);
        }
        // Frames throws once a quit is requested, so a key whose last held frame quits the client
        // does not fail here.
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
