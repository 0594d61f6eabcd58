/*
 * Parses a script once for each hero named in the Unit table, then checks its links against the
 * built assets and string keys. Both passes report into one set, which becomes the job's errors at
 * the end.
 */
using Tarnvale.Client.Story;

namespace Tarnvale.ContentBuilder;

/// <summary>Reads each cutscene script as every hero would, and refuses what could not be played.</summary>
public sealed class CutsceneCheck : ContentStep
{
    public override BuildStage Stage => BuildStage.Checks;

    /// <summary>
    /// The cutscene code is added so that a change to it runs the check again.
    /// </summary>
    public override string[] Code => [.. base.Code, "Client/Story/Cutscenes"];

    public override IEnumerable<string> Plan(SourceTree sources) => CutsceneStep.ScriptsIn(sources);

    public override void Build(ContentJob job)
    {
        string source = job.ReadText(job.Name);
        var keys = StringStep.KeysOf(job, StringStep.GameTable);
        // Names are lowercased here, so a lookup must use lower case too.
        var assets = job.Built().Select(asset => (asset.Kind, asset.Name.ToLowerInvariant())).ToHashSet();
        // A fault met for several heroes is kept once, and the set sorts by line.
        SortedSet<(int Line, string Message)> faults = [];
        void Report(int line, string message) => faults.Add((line, message));

        foreach (string hero in Heroes(job))
            new CutsceneLinks(new CinemaScript(source, hero, Report), assets, keys, Report).Check();
        foreach (var (line, message) in faults)
            job.Error(job.Name, line, message);
    }

    static IEnumerable<string> Heroes(ContentJob job) =>
        job.Built(OutputKind.Table)
            .Select(output => new BuiltTable(job, output))
            .Where(table => table.Name == "Unit")
            .SelectMany(table => table.Cells("Resource"), (_, cell) => cell.Text);
}
