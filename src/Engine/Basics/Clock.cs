namespace Tarnvale.Engine;

/// <summary>
/// The frame's clocks, in seconds. They move only by what the host passes to <see cref="FrameLoop.Run"/>, so a test
/// drives them by hand.
/// </summary>
public static class Clock
{
    /// <summary>A longer frame, such as one that loads a scene, counts as this much game time.</summary>
    public const float LongestStep = 1f / 3;

    const float DefaultFixedDelta = 0.1f;

    static double time;
    static double unscaledTime;
    static double realTime;
    static double sceneStart;

    /// <summary>This frame's scaled step; during a fixed step, <see cref="FixedDelta"/>.</summary>
    public static float Delta { get; internal set; }

    public static float UnscaledDelta { get; private set; }

    public static float Time => (float)time;

    /// <summary>
    /// <see cref="Time"/> at full precision, for the end of a span that later frames look for. In single precision a
    /// span of whole frames would end on one frame or the next by how long the game had already run.
    /// </summary>
    public static double PreciseTime => time;

    public static float UnscaledTime => (float)unscaledTime;

    /// <summary>Time since the start, long frames counted in full.</summary>
    public static float RealTime => (float)realTime;

    /// <summary><see cref="RealTime"/> at full precision, as <see cref="PreciseTime"/> is.</summary>
    public static double PreciseRealTime => realTime;

    /// <summary>Scaled time since the last scene that replaced another.</summary>
    public static float SceneTime => (float)(time - sceneStart);

    /// <summary><see cref="SceneTime"/> at full precision, as <see cref="PreciseTime"/> is.</summary>
    public static double PreciseSceneTime => time - sceneStart;

    public static int FrameCount { get; private set; }

    public static float Scale
    {
        get;
        set => field = Math.Max(value, 0);
    } = 1;

    public static float FixedDelta
    {
        get;
        set => field = Math.Max(value, 0.001f);
    } = DefaultFixedDelta;

    /// <summary>Frames a second that the host keeps to; 0 or less for no limit.</summary>
    public static int FrameCap { get; set; } = 60;

    internal static void Advance(float realSeconds)
    {
        UnscaledDelta = Math.Min(realSeconds, LongestStep);
        Delta = UnscaledDelta * Scale;
        realTime += realSeconds;
        unscaledTime += UnscaledDelta;
        time += Delta;
        FrameCount++;
    }

    internal static void BeginScene() => sceneStart = time;

    internal static void Reset()
    {
        time = unscaledTime = realTime = sceneStart = 0;
        Delta = UnscaledDelta = 0;
        Scale = 1;
        FixedDelta = DefaultFixedDelta;
    }
}
