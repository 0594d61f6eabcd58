namespace Tarnvale.ContentBuilder;

/// <summary>Something that a job asked for, in a form that can be asked again in the next build.</summary>
sealed record JobInput(JobInput.Source From, string Subject, string Pattern = "")
{
    public enum Source
    {
        Code,
        File,
        Listing,
        Outputs,
    }

    /// <summary>What the answer was when the job ran.</summary>
    public string Fingerprint { get; init; } = "";
}
