using System.Globalization;
using System.Text.RegularExpressions;
using Tarnvale.Client.App;
using Tarnvale.Client.Session;
using Tarnvale.Client.Tools;
using Tarnvale.Client.Worlds;
using Tarnvale.Engine;
using State = Tarnvale.Client.Tools.Robots.State;

namespace Tarnvale.Benchmarks;

/// <summary>
/// How the sandbox holds a thousand robots, started fifty a second from the load-test scene and run for three minutes:
/// how many ran at once, how many were left waiting for good, and how long the answers took.
/// </summary>
sealed class RobotsBenchmark : Benchmark
{
    const int Count = 1000;
    const int PerSecond = 50;
    const float Seconds = 180;

    /// <summary>A robot waiting this long for one answer or connection is stranded.</summary>
    const float Stranded = 30;

    const long Megabyte = 1 << 20;

    public override void Run(Player player)
    {
        player.FillRobotPanel(Count, perSecond: 10);
        var robots = player.StartRobots();
        // The panel allows ten a second, which a developer's machine can follow; the measure wants the sandbox pressed.
        robots.injectionGap = 1f / PerSecond;

        Dictionary<int, (State State, float Since)> seen = [];
        (int peak, long rss) = (0, 0L);
        player.RealTime = true;
        var (frames, watch) = (Clock.FrameCount, System.Diagnostics.Stopwatch.StartNew());
        for (float end = Clock.RealTime + Seconds; Clock.RealTime < end; player.Wait(1))
        {
            peak = Math.Max(peak, robots.robots.Count);
            rss = Math.Max(rss, player.Sandbox.ResidentBytes);
            Note(robots, seen);
        }

        float now = Clock.RealTime;
        Report("client_fps", (Clock.FrameCount - frames) / watch.Elapsed.TotalSeconds);
        Report("robots_peak", peak);
        Report(
            "robots_stranded",
            seen.Values.Count(last => LoadTestSteps.WaitsOnServer(last.State) && now - last.Since > Stranded)
        );
        var (median, worst) = SandboxAnswers(player.Sandbox.Lines);
        Report("answer_p50_ms", median);
        Report("answer_p99_ms", worst);
        Report("robot_answer_p50_ms", robots.answerTimes.Percentile(0.5));
        Report("robot_answer_p99_ms", robots.answerTimes.Percentile(0.99));
        Report("sandbox_rss_mb", rss / Megabyte);
        foreach (var (server, p99) in SandboxTimings(player.Sandbox.Lines))
            Report($"sandbox_{server}_p99_ms", p99);
        foreach (var (state, times) in robots.stateTimes.OrderBy(pair => pair.Key))
            Report($"answer_p99_ms_{state}", times.Percentile(0.99));
    }

    /// <summary>The sandbox's own figures over the whole run, from the last line in which it gave them.</summary>
    static (int P50, int P99) SandboxAnswers(IEnumerable<string> lines) =>
        lines
            .Select(line =>
                Regex.Match(
                    line,
                    @"^.*Sandbox: \d+ events since the start, answered in (\d+) ms at the median, (\d+) ms"
                )
            )
            .Where(match => match.Success)
            .Select(match =>
                (
                    int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
                    int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)
                )
            )
            .LastOrDefault((-1, -1));

    /// <summary>The worst 99th percentile of each server over the periods that the sandbox logged.</summary>
    static IEnumerable<(string Server, int P99)> SandboxTimings(IEnumerable<string> lines) =>
        lines
            .Select(line => Regex.Match(line, @"(\w+)Server: .*? (\d+) ms at the 99th"))
            .Where(match => match.Success)
            .GroupBy(match => match.Groups[1].Value.ToLowerInvariant())
            .Select(group =>
                (group.Key, group.Max(match => int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)))
            );

    static void Note(Robots robots, Dictionary<int, (State State, float Since)> seen)
    {
        foreach (var robot in robots.robots)
            if (!seen.TryGetValue(robot.uid, out var last) || last.State != robot.state)
                seen[robot.uid] = (robot.state, Clock.RealTime);
    }
}
