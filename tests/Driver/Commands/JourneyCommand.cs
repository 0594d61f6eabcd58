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
        Add(names);
        Add(list);
        Add(shots);
        SetAction(parsed =>
            parsed.GetValue(list)
                ? Catalog.List(Catalog.Of<Journey>().Keys)
                : Run(parsed.GetValue(names) ?? [], parsed.GetValue(shots)?.FullName)
        );
    }

    public static Suite SuiteOf(string name, Journey journey, string? pictures = null) =>
        new(
            $"journey {name}",
            () => Verdict.Of(RunFolder.Use(name, folder => PlaySittings(name, journey, folder, pictures)))
        );

    static int Run(string[] names, string? pictures)
    {
        var journeys = Catalog.Of<Journey>();
        if (names.Length == 0 || !names.All(journeys.ContainsKey))
            return Catalog.Refuse(names.Except(journeys.Keys).FirstOrDefault());
        return ContentCommand.Run() != 0
            ? 1
            : Suite.RunAll(names.Select(name => SuiteOf(name, journeys[name], pictures)));
    }

    static ChildRun PlaySittings(string name, Journey journey, string folder, string? pictures)
    {
        var ports = SandboxPorts.FindFree();
        var sittings = Enumerable
            .Range(0, journey.Sittings.Length)
            .Select(index => ChildRun.Of(SittingOf(name, journey, index, folder, ports, pictures), journey.Limit));
        return sittings.FirstOrDefault(run => run.ExitCode != 0) ?? new(0, "");
    }

    static ProcessStartInfo SittingOf(
        string name,
        Journey journey,
        int index,
        string folder,
        SandboxPorts ports,
        string? pictures
    )
    {
        var start = SittingCommand.For(name, index, folder, ports, pictures);
        foreach (var (variable, value) in journey.Variables)
            start.Environment[variable] = value;
        return start;
    }
}
