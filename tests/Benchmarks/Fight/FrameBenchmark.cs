/*
 * Run plays one CrowdFight, first with 30 monsters and then with 120, and reports the larger size
 * only as a ratio to the smaller. Measure brings the fight to size, lets the hot code be compiled,
 * then keeps the round with the lowest median of the four that Play times. The fight is shared and
 * carries on from round to round, so the order of the sizes matters.
 */
using System.Diagnostics;

namespace Tarnvale.Benchmarks;

/// <summary>The cost of a frame in which one hero fights 30 monsters, and then 120, with everything but the drawing.</summary>
sealed class FrameBenchmark : Benchmark
{
    const int FramesPerRound = 1800;
    const int Rounds = 4;

    public override void Run(Player player)
    {
        var fight = new CrowdFight(player);
        var small = Measure(fight, 30);
        Report("frame_ms", small.Median);
        Report("frame_p99_ms", small.P99);
        Report("frame_bytes", small.MedianBytes);
        Report("frame_mean_bytes", small.MeanBytes);
        // The divisor is game time, 1800 frames of fixed length, so a slow machine doesn't lower
        // the rate.
        Report("kills_per_s", small.Kills / (FramesPerRound * Player.FrameSeconds));
        player.Expect(small.Kills > 0, "the hero fights");
        Report("frame_120_vs_30", Measure(fight, 120).Median / small.Median);
    }

    /// <summary>The round that was least disturbed counts, once the hot code has been compiled as in a minute of play.</summary>
    static Round Measure(CrowdFight fight, int monsters)
    {
        fight.GrowTo(monsters);
        fight.LetTheCompilerCatchUp();
        return Enumerable.Range(0, Rounds).Select(_ => Play(fight)).MinBy(round => round.Median)!;
    }

    static Round Play(CrowdFight fight)
    {
        var (times, bytes) = (new double[FramesPerRound], new long[FramesPerRound]);
        // Entered runs on across rounds, so only its growth since this point belongs to the round.
        int entered = fight.Entered;
        for (int frame = 0; frame < FramesPerRound; frame++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            fight.Frames(1);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        Array.Sort(times);
        Array.Sort(bytes);
        // Each array was sorted by itself, so equal indices no longer mean the same frame. Index
        // 900 is the upper median, and index 1782 leaves 17 slower frames above it.
        return new(
            Median: times[FramesPerRound / 2],
            P99: times[FramesPerRound * 99 / 100],
            MedianBytes: bytes[FramesPerRound / 2],
            MeanBytes: bytes.Average(),
            Kills: fight.Entered - entered
        );
    }

    sealed record Round(double Median, double P99, long MedianBytes, double MeanBytes, int Kills);
}
