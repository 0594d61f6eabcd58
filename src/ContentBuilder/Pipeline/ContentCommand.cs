/*
 * Wraps ContentBuild.Run as a console command and turns its result into printed lines and an exit
 * code. The order in Run matters: the cache is deleted before the build opens it, the stamp is
 * measured before the build and saved only after one without errors. Errors go to the error
 * stream, timings and the summary to standard output.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tarnvale.ContentBuilder;

/// <summary>The "content" command: builds this checkout's content and prints every error.</summary>
public sealed class ContentCommand : Command
{
    public ContentCommand()
        : base("content", "Build the packs, built-in assets and server data from content/.")
    {
        Option<bool> clean = new("--clean") { Description = "Forget earlier builds." };
        Option<bool> timings = new("--timings") { Description = "List the slowest jobs that ran." };
        Add(clean);
        Add(timings);
        SetAction(parsed => Run(parsed.GetValue(clean), parsed.GetValue(timings)));
    }

    /// <summary>Returns the exit code. The checks leave assets and tables in static state, so no client may follow in this process.</summary>
    public static int Run(bool clean = false, bool timings = false)
    {
        var watch = Stopwatch.StartNew();
        if (clean && Directory.Exists(Workspace.Content.Cache))
            Directory.Delete(Workspace.Content.Cache, recursive: true);

        // Measured first, so that an edit made during the build is not stamped as built.
        var inputs = BuildStamp.OfInputs();
        var result = ContentBuild.Run(Workspace.Sources, Workspace.Content);
        if (result.Errors.Count == 0)
            BuildStamp.Save(inputs);
        // Without the option, Take(0) prints nothing; with it, at most 20 jobs are listed, slowest
        // first.
        foreach (var (job, time) in result.Ran.OrderByDescending(run => run.Time).Take(timings ? 20 : 0))
            Console.WriteLine($"{time.TotalSeconds, 7:0.00} s  {job}");
        foreach (var error in result.Errors)
            Console.Error.WriteLine(error);

        // A build without errors in which every job was reused prints no summary.
        if (result.Errors.Count > 0)
            Console.Error.WriteLine($"content: {result.Errors.Count} errors");
        else if (result.Ran.Count > 0)
            Console.WriteLine(
                $"content: {result.Outputs.Count} files, {result.Ran.Count} jobs run, {watch.Elapsed.TotalSeconds:0.0} s"
            );
        return result.Errors.Count > 0 ? 1 : 0;
    }
}
