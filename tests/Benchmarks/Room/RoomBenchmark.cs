/*
 * Run alternates fights of 8 and 32 heroes and takes each lowest figure over the twelve rounds by
 * itself, so time and bytes may stem from different rounds. Fight gets a fresh room from TwoTeams,
 * ticks it on the calling thread, whose allocations it counts, and revives the fallen after each
 * tick to keep the load steady.
 */
using System.Diagnostics;
using Tarnvale.Core.Room;
using Tarnvale.Core.Tests.Room;
using Universal;

namespace Tarnvale.Benchmarks;

/// <summary>The cost of one tick of a hosted room in which AI heroes fight, its messages included.</summary>
public sealed class RoomBenchmark : Benchmark
{
    private const int TickMs = 16;
    private const int TicksPerRound = 2000;
    private const int Rounds = 12;

    public override void Run(Player player)
    {
        // Taking turns lets both sizes see the same load, and the best round of each counts.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Small: Fight(8), Large: Fight(32))).ToList();
        double small = rounds.Min(round => round.Small.Ms);
        Report("room_tick_ms", small);
        Report("room_bytes_per_tick", rounds.Min(round => round.Small.Bytes));
        Report("room_32_vs_8", rounds.Min(round => round.Large.Ms) / small);
    }

    private static (double Ms, long Bytes) Fight(int heroes)
    {
        var room = TwoTeams(heroes);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < TicksPerRound; i++)
        {
            room.Tick(TickMs);
            // The list is read afresh on each pass, so the loop ends only because ReviveUnit takes
            // the unit off standby.
            while (room.units.standby is [var dead, ..])
                room.ReviveUnit(dead.uid);
        }
        // The bytes are divided as integers: 3,999 bytes over 2000 ticks give 1.
        return (
            Stopwatch.GetElapsedTime(start).TotalMilliseconds / TicksPerRound,
            (GC.GetAllocatedBytesForCurrentThread() - allocated) / TicksPerRound
        );
    }

    private static SampleRoom TwoTeams(int heroes)
    {
        var room = new SampleRoom(FightType.vsTeam, UniversalContents.PvP) { stopAi = false };
        var hero = SampleUnits.Hero(SampleUnits.Fighter());
        for (int i = 0; i < heroes; i++)
        {
            bool friendly = i % 2 == 0;
            // With 8 heroes the first coordinate runs from -8 to 6 in steps of 2, while friends
            // and foes alternate between the lines at 18 and 22.
            room.Add(-8 + 16f * i / heroes, friendly ? 18 : 22, friendly ? 0 : 180, friendly, hero)
                .ChangeAutoPlay(true);
        }
        return room;
    }
}
