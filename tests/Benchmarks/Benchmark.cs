using System.Diagnostics;

namespace Tarnvale.Benchmarks;

/// <summary>A measurement that runs alone in a fresh process. "ContentBenchmark" is run as "content".</summary>
public abstract class Benchmark
{
    /// <summary>Whether it needs OpenGL. Frames are drawn only while it keeps <c>Graphics.Paused</c> off.</summary>
    public virtual bool Draws => false;

    public abstract void Run(Player player);

    /// <summary>Prints one figure. Its name ends in its unit, unless it is a ratio.</summary>
    protected static void Report(string name, double value) => Console.WriteLine($"{name} {value:0.###}");

    protected internal static TimeSpan Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start);
    }
}
