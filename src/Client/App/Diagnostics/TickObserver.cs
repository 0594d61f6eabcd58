using System.Diagnostics;

namespace Tarnvale.Client.App;

/// <summary>Shows how evenly the last digit of the high-resolution timer is spread, a bar for each digit.</summary>
public sealed class TickObserver : Component
{
    const int SamplesPerFrame = 486;

    /// <summary>An even spread gives each bar four fifths of its authored width.</summary>
    const float Magnification = 8;

    readonly Stopwatch watch = new();
    readonly int[] cnts = new int[10];

    [Authored]
    Image[] graph;

    [Authored]
    Text text;

    int cnt;
    float graphSize;

    protected override void OnStarted()
    {
        Clock.FrameCap = ThisApp.FPS_SAVE;
        graphSize = graph[0].UIRect.Width;
        watch.Start();
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < SamplesPerFrame; i++)
            cnts[watch.ElapsedTicks % cnts.Length]++;
        cnt += SamplesPerFrame;
        text.Value = $"{cnt}";
        for (var digit = 0; digit < cnts.Length; digit++)
            graph[digit].UIRect.Width = (float)cnts[digit] / cnt * graphSize * Magnification;
    }
}
