/*
 * Plays journeys as suites, with every sitting in a child process. The command's action lists the
 * names, or reads the starting moment and calls Run, which checks the names and the content before
 * Suite.RunAll starts anything. Each suite borrows a fresh run folder, where PlaySittings starts
 * the sittings in order on the same ports and with the same clock variables.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tarnvale.Driver;

/// <summary>The "journey" command: plays the named stories side by side.</summary>
sealed class JourneyCommand : Command
{
    public JourneyCommand()
        : base("journey", "Play stories, each against a fresh sandbox.")
    {
        Argument<string[]> names = new("names");
        Option<bool> list = new("--list") { Description = "Name the journeys." };
        Option<DirectoryInfo?> shots = new("--shots") { Description = "Save the pictures in this folder." };
        Option<string?> at = new("--at")
        {
            Description =
                "Start at this moment, UTC, on the sandbox's and the client's clocks: \"23:59\" today, \"Sunday 21:45\" "
                + "or \"2027-01-04 05:00\".",
        };
        Add(names);
        Add(list);
        Add(shots);
        Add(at);
        SetAction(parsed =>
        {
            if (parsed.GetValue(list))
                return Catalog.List(Catalog.Of<Journey>().Keys);
            DateTimeOffset? moment = null;
            // Only a moment that was given and cannot be parsed is refused; without --at it stays
            // null.
            if (
                parsed.GetValue(at) is { } written
                && (moment = JourneyClock.Parse(written, DateTimeOffset.UtcNow)) is null
            )
                return Refuse(written);
            return Run(parsed.GetValue(names) ?? [], parsed.GetValue(shots)?.FullName, moment);
        });
    }

    /// <summary>
    /// Building the suite starts nothing: the folder is made and the sittings are played when the
    /// suite is run, so another try gets a new folder.
    /// </summary>
    public static Suite SuiteOf(string name, Journey journey, string? pictures = null, DateTimeOffset? moment = null) =>
        new(
            $"journey {name}",
            () => Verdict.Of(RunFolder.Use(name, folder => PlaySittings(name, journey, folder, pictures, moment)))
        );

    static int Refuse(string moment)
    {
        Console.Error.WriteLine($"Not a moment: '{moment}'.");
        return 2;
    }

    static int Run(string[] names, string? pictures, DateTimeOffset? moment)
    {
        var journeys = Catalog.Of<Journey>();
        // Without names, Refuse gets null and asks for one; otherwise it gets the first unknown
        // name.
        if (names.Length == 0 || !names.All(journeys.ContainsKey))
            return Catalog.Refuse(names.Except(journeys.Keys).FirstOrDefault());
        return ContentCommand.Run() != 0
            ? 1
            : Suite.RunAll(names.Select(name => SuiteOf(name, journeys[name], pictures, moment)));
    }

    /// <summary>
    /// Plays the sittings one after another. The journey's clock is set now, as the journey begins, and runs on
    /// through every sitting.
    /// </summary>
    static ChildRun PlaySittings(string name, Journey journey, string folder, string? pictures, DateTimeOffset? moment)
    {
        var ports = SandboxPorts.FindFree();
        // A journey's own start wins over the moment from the command line.
        var clock = JourneyClock.VariablesFor(journey.StartsAt ?? moment);
        // The query is lazy, and that keeps the order: FirstOrDefault starts a sitting only after
        // the one before has ended with 0. If the second of three fails, its result is returned
        // and the third never starts. The limit holds for each sitting, not for the whole journey.
        var sittings = Enumerable
            .Range(0, journey.Sittings.Length)
            .Select(index =>
                ChildRun.Of(SittingOf(name, journey, index, folder, ports, pictures, clock), journey.Limit)
            );
        return sittings.FirstOrDefault(run => run.ExitCode != 0) ?? new(0, "");
    }

    static ProcessStartInfo SittingOf(
        string name,
        Journey journey,
        int index,
        string folder,
        SandboxPorts ports,
        string? pictures,
        IReadOnlyDictionary<string, string> clock
    )
    {
        var start = SittingCommand.For(name, index, folder, ports, pictures);
        // The clock comes last, so it replaces a journey's variable of the same name.
        foreach (var (variable, value) in journey.Variables.Concat(clock))
            start.Environment[variable] = value;
        return start;
    }
}
