using Tarnvale.Engine.Platform;

namespace Tarnvale.Benchmarks;

/// <summary>Builds the content from nothing, again with nothing changed, and once more from nothing to compare the bytes.</summary>
sealed class ContentBenchmark : Benchmark
{
    public override void Run(Player player)
    {
        List<BuildResult> results = [];
        Report("cold_s", Time(() => results.Add(BuildInto("first"))).TotalSeconds);
        Report("unchanged_s", Time(() => results.Add(BuildInto("first"))).TotalSeconds);
        player.Expect(results[1].Ran.Count == 0, "no job runs when nothing has changed");

        var differing = BuildInto("second").Outputs.Except(results[0].Outputs).Select(output => output.File).ToList();
        player.Expect(differing.Count == 0, $"two builds agree, but they differ in {string.Join(", ", differing)}");
    }

    static BuildResult BuildInto(string folder) =>
        ContentBuild.Run(Workspace.Sources, new(Path.Combine(Profile.Folder, folder)));
}
