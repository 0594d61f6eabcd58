/*
 * Runs content steps as many small jobs and reuses the results of those whose inputs are
 * unchanged. Run locks the target folder, then RunStage handles one stage at a time in BuildStage
 * order, and Finish publishes the outputs and saves the job records. Within a stage, RunJob may
 * run on several threads and touches none of the lists here; Collect merges the outcomes
 * afterwards on the calling thread. A failing job does not stop the others, but a single error
 * keeps the build from publishing.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarnvale.ContentBuilder;

/// <summary>Runs the steps stage by stage over a source folder, and publishes what they made.</summary>
public sealed class ContentBuild
{
    readonly SourceTree sources;
    readonly BuildCache cache;
    readonly List<ContentOutput> outputs = [];
    readonly List<ContentError> errors = [];
    readonly List<(string Job, TimeSpan Time)> ran = [];
    readonly Dictionary<string, JobRecord> records = [];

    sealed record Outcome(string Key, JobRecord Record, List<ContentError> Errors, TimeSpan? Time);

    ContentBuild(string sourceFolder, string cacheFolder)
    {
        sources = new SourceTree(sourceFolder);
        cache = new BuildCache(cacheFolder);
    }

    /// <param name="steps">The steps to run; by default, every one in this assembly.</param>
    public static BuildResult Run(string sourceFolder, ContentFolders target, IEnumerable<ContentStep>? steps = null)
    {
        using var turn = WaitForTurn(target.Root);
        var build = new ContentBuild(sourceFolder, target.Cache);
        foreach (var stage in (steps ?? AllSteps()).GroupBy(step => step.Stage).OrderBy(stage => stage.Key))
            build.RunStage(stage.Key, stage);
        return build.Finish(target);
    }

    /// <summary>
    /// Each step needs a public constructor without parameters. Sorting by full name fixes the
    /// order of jobs and outputs, which reflection does not promise.
    /// </summary>
    static IEnumerable<ContentStep> AllSteps() =>
        typeof(ContentStep)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentStep)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (ContentStep)Activator.CreateInstance(type)!);

    /// <summary>Two builds into one folder take turns.</summary>
    static FileStream WaitForTurn(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, ".lock");
        // Tries at once, then every 100 ms. After five minutes the filter stops matching and the
        // IOException reaches the caller.
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < TimeSpan.FromMinutes(5)) { }
        }
    }

    void RunStage(BuildStage stage, IEnumerable<ContentStep> steps)
    {
        // The outputs are copied here, so a job sees what earlier stages made and nothing from its
        // own.
        var inputs = new BuildInputs(sources, [.. outputs]);
        var jobs = steps.SelectMany(step => step.Plan(sources).Select(name => (Step: step, Name: name))).ToArray();
        var outcomes = new Outcome[jobs.Length];
        // Without buffering, a thread takes one index at a time, so quick jobs do not wait behind
        // a slow one. Each job writes its own slot, which needs no lock. Checks run singly because
        // they leave static state behind.
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, jobs.Length), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions
            {
                MaxDegreeOfParallelism = stage == BuildStage.Checks ? 1 : Environment.ProcessorCount,
            },
            index => outcomes[index] = RunJob(jobs[index].Step, jobs[index].Name, inputs)
        );
        // Merging in planned order keeps the outputs in the same order whichever job ended first.
        Array.ForEach(outcomes, Collect);
    }

    Outcome RunJob(ContentStep step, string name, BuildInputs inputs)
    {
        var key = $"{step.GetType().Name} {name}";
        var code = new JobInput(JobInput.Source.Code, string.Join(' ', ["ContentBuilder/Pipeline", .. step.Code]));
        // A reused record has no errors to repeat, because Collect records only jobs without any.
        if (cache.Find(key) is { } record && IsCurrent(record, code, inputs))
            return new(key, record, [], Time: null);

        var watch = Stopwatch.StartNew();
        var job = new ContentJob(name, inputs, cache, code);
        try
        {
            step.Build(job);
        }
        catch (Exception failure)
        {
            job.Errors.Add(
                (failure as ContentException)?.Error ?? new(name, 0, $"{step.GetType().Name} failed: {failure}")
            );
        }
        return new(key, job.Finish(), job.Errors, watch.Elapsed);
    }

    /// <summary>
    /// The first test catches a step whose list of code folders has changed: measuring the old list
    /// again, as the second test does, could still match.
    /// </summary>
    static bool IsCurrent(JobRecord record, JobInput code, BuildInputs inputs) =>
        record.Inputs.Contains(inputs.Measure(code))
        && record.Inputs.TrueForAll(input => inputs.Measure(input) == input);

    void Collect(Outcome outcome)
    {
        outputs.AddRange(outcome.Record.Outputs);
        errors.AddRange(outcome.Errors);
        // A failed job stays unrecorded, so the next build runs it and reports its errors again.
        if (outcome.Errors.Count == 0)
            records[outcome.Key] = outcome.Record;
        if (outcome.Time is { } time)
            ran.Add((outcome.Key, time));
    }

    BuildResult Finish(ContentFolders target)
    {
        errors.AddRange(RepeatedNames());
        if (errors.Count == 0)
            OutputPublisher.Publish(outputs, cache, target);
        // Saved even after errors, so that the jobs that succeeded can be skipped next time.
        if (ran.Count > 0)
            cache.Save(records);
        var sorted = errors.Distinct().OrderBy(error => error.Path, StringComparer.Ordinal).ThenBy(error => error.Line);
        return new([.. sorted], outputs, ran);
    }

    /// <summary>All assets share one space of names, which ignores folders and case.</summary>
    IEnumerable<ContentError> RepeatedNames() =>
        from output in outputs
        group output by (output.IsAsset ? OutputKind.BuiltIn : output.Kind, output.File.ToLowerInvariant()) into same
        from repeat in same.Skip(1)
        select new ContentError(repeat.Source, 0, $"'{repeat.File}' is also made from content/{same.First().Source}.");
}
