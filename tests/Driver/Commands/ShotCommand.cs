/*
 * Pictures screens by running each group of shots in a child process. The action lists the names,
 * or gives Run a pattern and a path in which "*" stands for the shot's name. Run makes a suite for
 * each group with a match, checks the content and then runs the suites. Shoot reads from the
 * child's output how many shots succeeded.
 */
using System.CommandLine;

namespace Tarnvale.Driver;

/// <summary>The "shot" command: pictures one screen, or many into a folder.</summary>
sealed class ShotCommand : Command
{
    /// <summary>
    /// Holds for one group's whole child process, not for a single shot.
    /// </summary>
    static readonly TimeSpan limit = TimeSpan.FromMinutes(10);

    public ShotCommand()
        : base("shot", "Picture screens filled with real data.")
    {
        Argument<string?> screen = new("screen")
        {
            Description = "With --all, a pattern such as 'shop-*'.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        Argument<FileInfo?> file = new("file")
        {
            Description = "[default: artifacts/shots/SCREEN.png]",
            Arity = ArgumentArity.ZeroOrOne,
        };
        Option<bool> list = new("--list") { Description = "Name the screens." };
        Option<DirectoryInfo?> all = new("--all") { Description = "Take every shot into this folder." };
        Add(screen);
        Add(file);
        Add(list);
        Add(all);
        // --list wins over --all. With --all a missing screen means "*"; without it, the pattern
        // stays null and Run refuses it.
        SetAction(parsed =>
            parsed.GetValue(list)
                ? Catalog.List(
                    Catalog.Of<ShotGroup>().Values.SelectMany(group => group.Shots).Select(shot => shot.Name).Order()
                )
            : parsed.GetValue(all) is { } folder
                ? Run(parsed.GetValue(screen) ?? "*", Path.Combine(folder.FullName, "*.png"))
            : Run(parsed.GetValue(screen), parsed.GetValue(file)?.FullName ?? DefaultPath)
        );
    }

    public static string DefaultPath => Path.Combine(Workspace.Artifacts, "shots", "*.png");

    /// <param name="path">Where the pictures go; "*" stands for a shot's name.</param>
    public static IEnumerable<Suite> SuitesOf(string pattern, string path) =>
        from entry in Catalog.Of<ShotGroup>()
        let count = ShootCommand.Matching(entry.Value, pattern).Count()
        where count > 0
        select new Suite($"shots {entry.Key}", () => Shoot(entry.Key, pattern, path, count));

    static int Run(string? pattern, string path)
    {
        // A pattern that matches no shot is refused here, before the content is checked.
        if (pattern is null || SuitesOf(pattern, path).ToList() is not [_, ..] suites)
            return Catalog.Refuse(pattern);
        return ContentCommand.Run() != 0 ? 1 : Suite.RunAll(suites);
    }

    static Verdict Shoot(string group, string pattern, string path, int count)
    {
        var run = RunFolder.Use(
            group,
            folder => ChildRun.Of(ThisProgram.With("shoot", group, pattern, folder, path), limit)
        );
        // Shots without a line count as failed, including those never reached: with 5 expected and
        // 3 lines, the verdict is given 3 and 2.
        var taken = run.Output.Split('\n').Count(line => line.StartsWith(ShootCommand.Taken, StringComparison.Ordinal));
        return Verdict.Of(run, taken, count - taken);
    }
}
