using System.Diagnostics;
using Tarnvale.Engine;
using Tarnvale.Engine.Platform;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Scenes;

namespace Tarnvale.Benchmarks;

/// <summary>How soon the game shows, how long the town takes to load, and whether memory grows in a long evening.</summary>
sealed class StartBenchmark : Benchmark
{
    const int Starts = 5;
    const int EarlyTrips = 2;
    const int Trips = 20;

    /// <summary>On the trips: often enough to put all that is seen on the graphics card.</summary>
    const int FramesPerPicture = 30;

    const double Megabyte = 1 << 20;

    public override bool Draws => true;

    public override void Run(Player player)
    {
        Report("start_to_first_frame_s", MedianStart().TotalSeconds);
        Report("town_load_s", LoadTown(player).TotalSeconds);

        FrameLoop.Subscribe(FramePhase.AfterLate, () => Graphics.Paused = Clock.FrameCount % FramesPerPicture != 0);
        var early = Travel(player, EarlyTrips);
        var late = Travel(player, Trips - EarlyTrips);
        Report("peak_rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
        Report("heap_after_20_vs_2", (double)late.Heap / early.Heap);
        Report("heap_after_20_mb", late.Heap / Megabyte);
        Report("gl_objects_after_2", early.GlObjects);
        Report("gl_objects_after_20", late.GlObjects);
    }

    /// <summary>From starting the built executable, which checks its content and starts its sandbox, to a frame in its window.</summary>
    static TimeSpan MedianStart()
    {
        using var display = new VirtualDisplay();
        var ports = SandboxPorts.FindFree();
        return Enumerable.Range(0, Starts).Select(_ => Start()).Order().ElementAt(Starts / 2);

        TimeSpan Start()
        {
            var watch = Stopwatch.StartNew();
            using var game = new RunningGame(display, Path.Combine(Profile.Folder, "window"), ports);
            game.WaitForLog(WindowHost.FirstFrameShown);
            watch.Stop();
            game.Interrupt();
            game.WaitForExitCode();
            return watch.Elapsed;
        }
    }

    /// <summary>
    /// The first load of a process, drawn and in real time: from "Set out" until the overlay has faded. The town's
    /// package notice is closed after the measurement, since the wait for it is no part of the load.
    /// </summary>
    static TimeSpan LoadTown(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachHeroStage();
        var load = player.AsInAWindow(() =>
        {
            player.Wait(1);
            player.WaitFor(() => player.CanTap("btnEnter"));
            return Time(player.SetOut);
        });
        player.CloseThePackageNotice();
        return load;
    }

    /// <summary>Wins the first stage again and again, and sees what is alive back in the town.</summary>
    static (long Heap, int GlObjects) Travel(Player player, int trips)
    {
        for (var trip = 0; trip < trips; trip++)
        {
            player.EnterStage(1);
            player.WinStageOnAuto();
            player.LeaveResult();
            player.Wait(3);
        }
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        // What the collector has released leaves the graphics card in the next frame.
        player.Frames(1);
        return (heap, Graphics.LiveObjects);
    }
}
