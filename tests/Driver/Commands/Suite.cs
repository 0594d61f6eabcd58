using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarnvale.Driver;

/// <summary>Checks that run in a process of their own: a test project, a journey, a group of shots.</summary>
sealed record Suite(string Name, Func<Verdict> Run)
{
    static readonly Lock printing = new();

    /// <summary>Runs the suites side by side, prints each as it ends and then the sum, and returns the exit code.</summary>
    public static int RunAll(IEnumerable<Suite> suites, params Verdict[] earlier)
    {
        var verdicts = new ConcurrentBag<Verdict>(earlier);
        Parallel.ForEach(
            Partitioner.Create(suites, EnumerablePartitionerOptions.NoBuffering),
            // Each keeps about two cores busy: the client, and the sandbox or the software renderer.
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) },
            suite => verdicts.Add(suite.RunAndPrint())
        );
        var failed = verdicts.Sum(verdict => verdict.Failed);
        Console.WriteLine($"{verdicts.Sum(verdict => verdict.Passed)} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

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
}
