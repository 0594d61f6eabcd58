using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.IO.Enumeration;
using System.Text.RegularExpressions;

namespace Tarnvale.Driver;

/// <summary>The "test" command: everything that must pass, on a solution that the run script has just built.</summary>
sealed class TestCommand : Command
{
    /// <summary>The test platform's exit code for a project without tests.</summary>
    const int NoTestsFound = 8;

    /// <summary>Well above a test project's time beside busy loops on every core, the slowest's about five minutes.</summary>
    static readonly TimeSpan limit = TimeSpan.FromMinutes(15);

    /// <summary>How long a test runs before it is named as one that may hang, and every while after.</summary>
    const int LongRunningSeconds = 300;

    public TestCommand()
        : base("test", "Check the formatting and the content, and run every test, journey and shot.")
    {
        Argument<string> only = new("only")
        {
            Description = "A pattern for the names of the suites, such as 'window' or '*.Tests'.",
            DefaultValueFactory = _ => "*",
        };
        Option<int> tries = new("--tries")
        {
            Description = "How often a failing suite is run; every failure is still printed.",
            DefaultValueFactory = _ => 1,
        };
        Add(only);
        Add(tries);
        SetAction(parsed => Run(parsed.GetRequiredValue(only), parsed.GetValue(tries)));
    }

    static int Run(string only, int tries)
    {
        var content = new Suite("content", () => ContentCommand.Run() == 0 ? new(1, 0) : new(0, 1)).RunAndPrint();
        IEnumerable<Suite> suites = [new("formatting", CheckFormatting), .. TestProjects()];
        if (content.Failed == 0)
            suites =
            [
                .. Journeys(),
                WindowCheck.Suite,
                .. suites,
                .. ShotCommand.SuitesOf("*", ShotCommand.DefaultPath),
            ];
        var chosen = suites.Where(suite => FileSystemName.MatchesSimpleExpression(only, suite.Name)).ToList();
        return chosen.Count == 0
            ? Catalog.Refuse(only)
            : Suite.RunAll(chosen.Select(suite => suite.WithTries(tries)), content);
    }

    static IEnumerable<Suite> Journeys() =>
        Catalog.Of<Journey>().Select(entry => JourneyCommand.SuiteOf(entry.Key, entry.Value));

    static IEnumerable<Suite> TestProjects() =>
        from folder in Directory.GetDirectories(Path.Combine(Workspace.Root, "tests"), "*.Tests").Order()
        let project = Path.GetFileName(folder)
        select new Suite(project, () => RunTests(project));

    static Verdict CheckFormatting()
    {
        var restore = Dotnet("tool", "restore");
        return Verdict.Of(restore.ExitCode != 0 ? restore : Dotnet("csharpier", "check", "src", "tests"));
    }

    static Verdict RunTests(string project)
    {
        // A test that hangs is named in what the project prints, so that a run stopped at the limit says which.
        var run = Dotnet(
            Path.Combine(Workspace.Artifacts, "bin", project, "release", $"Tarnvale.{project}.dll"),
            "--no-ansi",
            "--long-running",
            $"{LongRunningSeconds}",
            "--xunit-diagnostics",
            "on"
        );
        return run.ExitCode == NoTestsFound
            ? new(0, 0)
            : Verdict.Of(run, CountOf("succeeded", run), CountOf("failed", run));
    }

    static int CountOf(string label, ChildRun run) =>
        Regex.Match(run.Output, $@"^\s+{label}: (\d+)", RegexOptions.Multiline) is { Success: true } match
            ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
            : 0;

    static ChildRun Dotnet(params string[] arguments) =>
        ChildRun.Of(new ProcessStartInfo("dotnet", arguments) { WorkingDirectory = Workspace.Root }, limit);
}
