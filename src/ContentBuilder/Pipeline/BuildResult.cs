namespace Tarnvale.ContentBuilder;

/// <summary>How a content build went. With any error, the output folders are left as they were.</summary>
/// <param name="Ran">The jobs that were not up to date, and how long each took.</param>
public sealed record BuildResult(
    IReadOnlyList<ContentError> Errors,
    IReadOnlyList<ContentOutput> Outputs,
    IReadOnlyList<(string Job, TimeSpan Time)> Ran
);
