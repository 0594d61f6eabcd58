using System.CommandLine;

namespace Tarnvale.Benchmarks;

/// <summary>The "bench" command: prints a benchmark's figures as "name value" lines.</summary>
sealed class BenchCommand : Command
{
    static readonly TimeSpan limit = TimeSpan.FromMinutes(30);

    public BenchCommand()
        : base("bench", "Measure speed and memory.")
    {
        Argument<string?> name = new("name") { Arity = ArgumentArity.ZeroOrOne };
        Option<bool> list = new("--list") { Description = "Name the benchmarks." };
        Option<string?> childIn = new("--child-in") { Hidden = true };
        Add(name);
        Add(list);
        Add(childIn);
        SetAction(parsed =>
        {
            var benchmarks = Catalog.Of<Benchmark>();
            if (parsed.GetValue(list))
                return Catalog.List(benchmarks.Keys);
            if (parsed.GetValue(name) is not { } chosen || !benchmarks.TryGetValue(chosen, out var benchmark))
                return Catalog.Refuse(parsed.GetValue(name));
            return parsed.GetValue(childIn) is { } folder ? Measure(chosen, benchmark, folder) : RunInChild(chosen);
        });
    }

    static int RunInChild(string name)
    {
        if (ContentCommand.Run() != 0)
            return 1;
        var run = RunFolder.Use(
            name,
            folder => ChildRun.Of(ThisProgram.With("bench", name, "--child-in", folder), limit)
        );
        Console.Write(run.Output);
        return run.ExitCode;
    }

    static int Measure(string name, Benchmark benchmark, string folder)
    {
        using var player = new Player(folder, SandboxPorts.FindFree(), benchmark.Draws);
        return player.Attempt(name, benchmark.Run) ? 0 : 1;
    }
}
