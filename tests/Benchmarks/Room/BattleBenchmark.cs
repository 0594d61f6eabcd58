using System.Diagnostics;
using Tarnvale.Core.Tests.Room;
using Universal;

namespace Tarnvale.Benchmarks;

/// <summary>
/// The cost of a tick of the battle server's raid room, three heroes and a boss fighting on the room's AI with their
/// messages built, and how that cost holds when sixteen such rooms run at once, each on its thread as they are served.
/// </summary>
public sealed class BattleBenchmark : Benchmark
{
    const int TicksPerRound = 1500;
    const int Rounds = 6;
    const int Crowd = 16;
    const short Fighter = 1;
    const int TickMs = 16;

    public override void Run(Player player)
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var options = new SandboxOptions(folder, Workspace.Content.Root, SandboxPorts.Default);
            using var realm = new Realm(options, TimeProvider.System, TextWriter.Null);
            var rounds = Enumerable
                .Range(0, Rounds)
                .Select(_ => (Alone: Ticks(realm, 1), Crowd: Ticks(realm, Crowd)))
                .ToList();
            double alone = rounds.Min(round => round.Alone);
            Report("battle_tick_ms", alone);
            Report("battle_rooms_16_vs_1", rounds.Min(round => round.Crowd) / alone);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <returns>The mean milliseconds of a room's tick while that many rooms tick side by side.</returns>
    static double Ticks(Realm realm, int rooms)
    {
        var raids = Enumerable.Range(0, rooms).Select(_ => Raid(realm)).ToList();
        var times = new double[rooms];
        var threads = raids
            .Select((raid, index) => new Thread(() => times[index] = Run(raid)) { IsBackground = true })
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return times.Average();
    }

    static double Run((RaidRoom Room, ManualClock Clock) raid)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < TicksPerRound; i++)
        {
            raid.Clock.Advance(TickMs);
            raid.Room.Tick();
            foreach (var fallen in raid.Room.units.allUnits.Where(unit => unit.die).ToList())
                raid.Room.ReviveUnit(fallen.uid);
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / TicksPerRound;
    }

    /// <summary>Three mates and the boss, each unit's messages delivered to a listener that keeps nothing.</summary>
    static (RaidRoom, ManualClock) Raid(Realm realm)
    {
        var clock = new ManualClock();
        var raid = new RaidRoom(realm, 1, [], mates: 3, clock) { stopAi = false };
        raid.ComeTogether(UniversalBot.GetBotInfo(-1, Fighter, 0, 0));
        foreach (var unit in raid.units.allUnits)
            raid.Connect(unit.uid, _ => { });
        return (raid, clock);
    }
}
