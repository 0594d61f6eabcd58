using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tarnvale.Client.App;

/// <summary>
/// Where the time of a scene change goes. The overlay and the world mark the end of each of their steps, and the whole
/// is written to the log as one line once the overlay has gone, with the seconds and frames that each step took.
/// </summary>
public static class LoadTimeline
{
    static readonly List<(string Step, long At, int Frame)> marks = [];
    static string scene = "";
    static long started;
    static int startFrame;

    public static bool IsRunning => started != 0;

    public static void Begin(string sceneName)
    {
        marks.Clear();
        (scene, started, startFrame) = (sceneName, Stopwatch.GetTimestamp(), Clock.FrameCount);
    }

    /// <summary>Ends a step; the time since the step before is its own.</summary>
    public static void Mark(string step)
    {
        if (IsRunning)
            marks.Add((step, Stopwatch.GetTimestamp(), Clock.FrameCount));
    }

    public static void End()
    {
        if (!IsRunning)
            return;
        Mark("fade out");
        Log.Info(Describe());
        started = 0;
        marks.Clear();
    }

    static string Describe()
    {
        var line = new StringBuilder();
        var (at, frame) = (started, startFrame);
        foreach (var (step, end, endFrame) in marks)
        {
            line.Append(
                CultureInfo.InvariantCulture,
                $", {step} {Stopwatch.GetElapsedTime(at, end).TotalSeconds:0.000} s/{endFrame - frame}"
            );
            (at, frame) = (end, endFrame);
        }
        var total = Stopwatch.GetElapsedTime(started, at).TotalSeconds;
        return $"Loaded '{scene}' in {total:0.000} s and {frame - startFrame} frames{line}";
    }
}
