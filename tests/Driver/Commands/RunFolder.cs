namespace Tarnvale.Driver;

/// <summary>The scratch folder of one journey, group of shots or benchmark: profile, sandbox data and logs.</summary>
public static class RunFolder
{
    /// <summary>Lends a fresh folder. It is deleted after a good run, and kept after one that fails or logs a secret.</summary>
    public static ChildRun Use(string name, Func<string, ChildRun> run)
    {
        var folder = Path.Combine(Workspace.Artifacts, "runs", $"{name}-{Guid.NewGuid().ToString()[..8]}");
        Directory.CreateDirectory(folder);
        var result = run(folder);
        if (LoggedSecrets.In(folder, result.Output).ToList() is [_, ..] leaks)
            result = new(1, $"{result.Output}{string.Join('\n', leaks)}\n");
        if (result.ExitCode != 0)
            return result with { Output = $"{result.Output}The logs are in {folder}\n" };
        Directory.Delete(folder, recursive: true);
        return result;
    }
}
