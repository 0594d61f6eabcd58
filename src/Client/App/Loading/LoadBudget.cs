using System.Diagnostics;

namespace Tarnvale.Client.App;

/// <summary>
/// How much of a frame a load may take behind the overlay. Steps that wait a frame only to spread their work, such as
/// an asset put off to the next frame, go on at once while the frame has time left, so that a load of many small
/// steps is not held to one step a frame. Out from under the overlay every such step waits its frame, as it always did.
/// </summary>
public static class LoadBudget
{
    /// <summary>Of the sixtieth of a second, what the overlay needs to be drawn is left.</summary>
    const double FrameMilliseconds = 10;

    static int frame = -1;
    static long frameStart;

    /// <summary>Whether a step that may wait a frame should: always, unless the overlay covers the screen.</summary>
    public static bool IsSpent
    {
        get
        {
            if (!Graphics.IsCovered)
                return true;
            if (frame != Clock.FrameCount)
                (frame, frameStart) = (Clock.FrameCount, Stopwatch.GetTimestamp());
            return Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds > FrameMilliseconds;
        }
    }

    /// <summary>Yield it to wait until the condition holds, in this frame already if it holds now.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }
}
