using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarnvale.Driver;

/// <summary>Checks that run in a process of their own: a test project, a journey, a group of shots.</summary>
sealed record Suite(string Name, Func<Verdict> Run)
{
    static readonly Lock printing = new();

    /// <summary>Each takes about two cores and a gigabyte: the client, the sandbox and the software renderer.</summary>
    static int AtOnce =>
        (int)
            Math.Clamp(
                GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 30,
                1,
                Math.Max(2, Environment.ProcessorCount / 2)
            );

    /// <summary>Runs the suites side by side, prints each as it ends and then the sum, and returns the exit code.</summary>
    public static int RunAll(IEnumerable<Suite> suites, params Verdict[] earlier)
    {
        var verdicts = new ConcurrentBag<Verdict>(earlier);
        Parallel.ForEach(
            Partitioner.Create(suites, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = AtOnce },
            suite => verdicts.Add(suite.RunAndPrint())
        );
        var failed = verdicts.Sum(verdict => verdict.Failed);
        Console.WriteLine($"{verdicts.Sum(verdict => verdict.Passed)} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    public Suite WithTries(int tries) =>
        tries <= 1
            ? this
            : this with
            {
                Run = () => Run() is var verdict && verdict.Failed == 0 ? verdict : TryAgain(verdict, tries - 1),
            };

    public Verdict RunAndPrint()
    {
        var watch = Stopwatch.StartNew();
        var verdict = Run();
        lock (printing)
        {
            Console.WriteLine($"{(verdict.Failed == 0 ? "ok  " : "FAIL")} {Name} ({watch.Elapsed.TotalSeconds:0.0} s)");
            if (verdict.Failed > 0)
                Console.WriteLine(verdict.Details.TrimEnd());
        }
        return verdict;
    }

    Verdict TryAgain(Verdict failure, int tries)
    {
        lock (printing)
            Console.WriteLine($"AGAIN {Name}, which failed:\n{failure.Details.TrimEnd()}");
        return WithTries(tries).Run();
    }
}
