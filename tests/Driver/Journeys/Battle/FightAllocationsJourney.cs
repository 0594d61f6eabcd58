using System.Diagnostics;
using System.Runtime;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Tests;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// Once warmed up, a fight against a crowd, with its hits, deaths, coin drops and damage numbers, allocates in hardly
/// any frame: what a hit, a death or a drop makes is kept or made ahead, and only the first use of a pool's newest
/// member, at a peak of the fight, may still allocate. It fails on more than that, saying how many frames allocated,
/// their bytes and the most that one took.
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

    public override Action<Player>[] Sittings => [FightsWithoutGarbage];

    static void FightsWithoutGarbage(Player player)
    {
        var fight = new CrowdFight(player);
        fight.GrowTo(Crowd);
        fight.Frames(WarmUpFrames);
        LetTheCompilerCatchUp(fight);

        int entered = fight.Entered;
        var (allocating, bytes, most, coins, numbers) = (0, 0L, 0L, 0, 0);
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            long allocated = Allocated.By(() => fight.Frames(1));
            (allocating, bytes, most) = (
                allocating + (allocated > 0 ? 1 : 0),
                bytes + allocated,
                Math.Max(most, allocated)
            );
            coins += FlyMgr.single.flyList.Count;
            numbers += HitBalloonMgr.single.Transform.Children.Count(balloon => balloon.SceneObject.ActiveSelf);
        }
        player.Expect(fight.Entered > entered && coins > 0 && numbers > 0, "monsters fall, drop coins and show damage");
        player.Expect(
            allocating <= MostAllocatingFrames && bytes <= MostBytes,
            $"{allocating} of {MeasuredFrames} frames allocated, {bytes} bytes in all and {most} at the most"
        );
    }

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
