namespace Tarnvale.Driver;

/// <summary>The scratch folder of one journey, group of shots or benchmark: profile, sandbox data and logs.</summary>
public static class RunFolder
{
    /// <summary>Lends a fresh folder. It is deleted after a good run, and kept and named after a bad one.</summary>
    public static ChildRun Use(string name, Func<string, ChildRun> run)
    {
        var folder = Path.Combine(Workspace.Artifacts, "runs", $"{name}-{Guid.NewGuid().ToString()[..8]}");
        Directory.CreateDirectory(folder);
        var result = run(folder);
        if (result.ExitCode != 0)
            return result with { Output = $"{result.Output}The logs are in {folder}\n" };
        Directory.Delete(folder, recursive: true);
        return result;
    }
}
