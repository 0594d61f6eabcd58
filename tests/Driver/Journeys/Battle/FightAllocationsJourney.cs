using System.Diagnostics;
using System.Runtime;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Tests;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// Once warmed up, a fight against a crowd, with its hits, deaths, coin drops and damage numbers, allocates in hardly
/// any frame: what a hit, a death or a drop makes is kept or made ahead. It fails on more than that, naming the frames
/// that allocated, their bytes and the types that the bytes went to.
/// </summary>
sealed class FightAllocationsJourney : Journey
{
    const int Crowd = 30;
    const int WarmUpFrames = 10800;
    const int FramesBetweenCompilations = 300;
    const int Compilations = 3;
    const int MeasuredFrames = 900;

    /// <summary>A frame in twenty, and some kilobytes in all: a string a hit, or a pool that never stops growing, is far more.</summary>
    const int MostAllocatingFrames = MeasuredFrames / 20;
    const long MostBytes = 128 * 1024;

    const int ShownFrames = 12;
    const int ShownTypes = 12;

    public override Action<Player>[] Sittings => [FightsWithoutGarbage];

    public override IReadOnlyDictionary<string, string> Variables => AllocationLog.StartupEnvironment;

    static void FightsWithoutGarbage(Player player)
    {
        var fight = new CrowdFight(player);
        fight.GrowTo(Crowd);
        fight.Frames(WarmUpFrames);
        LetTheCompilerCatchUp(fight);

        int entered = fight.Entered;
        var (coins, numbers) = (0, 0);
        // Made ahead, so that the log names only what the frames make.
        var allocating = new List<(int Frame, long Bytes)>(MeasuredFrames);
        Action oneFrame = () => fight.Frames(1);
        using var log = new AllocationLog();
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            long allocated = Allocated.By(oneFrame);
            if (allocated > 0)
                allocating.Add((frame, allocated));
            coins += FlyMgr.single.flyList.Count;
            numbers += ShownNumbers();
        }
        var made = log.Close();
        player.Expect(fight.Entered > entered && coins > 0 && numbers > 0, "monsters fall, drop coins and show damage");
        if (allocating.Count > MostAllocatingFrames || allocating.Sum(entry => entry.Bytes) > MostBytes)
            throw new StepFailure(Describe(allocating, made));
    }

    static int ShownNumbers()
    {
        int shown = 0;
        var balloons = HitBalloonMgr.single.Transform;
        for (int i = 0; i < balloons.ChildCount; i++)
            shown += balloons.GetChild(i).SceneObject.ActiveSelf ? 1 : 0;
        return shown;
    }

    /// <summary>Which frames allocated and how much, and what the most bytes went to.</summary>
    static string Describe(List<(int Frame, long Bytes)> allocating, List<AllocationLog.Made> made) =>
        $"{allocating.Count} of {MeasuredFrames} frames allocated {allocating.Sum(entry => entry.Bytes)} bytes: "
        + string.Join(", ", allocating.Take(ShownFrames).Select(entry => $"frame {entry.Frame} {entry.Bytes} B"))
        + "; made "
        + string.Join(", ", made.Take(ShownTypes).Select(entry => $"{entry.Objects} {entry.Type} ({entry.Bytes} B)"));

    /// <summary>
    /// Racing frames leave the runtime's second, optimised compilation of the hot code far behind, and the first,
    /// quick one boxes what generic calls are given. Pauses between short fights let it catch up, as a minute of real
    /// play would.
    /// </summary>
    static void LetTheCompilerCatchUp(CrowdFight fight)
    {
        for (int pause = 0; pause < Compilations; pause++)
        {
            WaitWhileCompiling();
            fight.Frames(FramesBetweenCompilations);
        }
    }

    static void WaitWhileCompiling()
    {
        var (quiet, waited, count) = (TimeSpan.Zero, Stopwatch.StartNew(), JitInfo.GetCompiledMethodCount());
        while (quiet < QuietSpell && waited.Elapsed < LongestWait)
        {
            Thread.Sleep(Glance);
            long now = JitInfo.GetCompiledMethodCount();
            (quiet, count) = (now == count ? quiet + Glance : TimeSpan.Zero, now);
        }
    }

    static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(200),
        QuietSpell = TimeSpan.FromSeconds(1),
        LongestWait = TimeSpan.FromSeconds(30);
}
