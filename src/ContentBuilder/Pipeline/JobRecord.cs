namespace Tarnvale.ContentBuilder;

/// <summary>What a job read and what it made.</summary>
sealed record JobRecord(List<JobInput> Inputs, List<ContentOutput> Outputs);
