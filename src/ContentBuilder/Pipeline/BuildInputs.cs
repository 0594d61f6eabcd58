using System.Collections.Concurrent;

namespace Tarnvale.ContentBuilder;

/// <summary>Everything that the jobs of one stage can read.</summary>
sealed class BuildInputs(SourceTree sources, IReadOnlyList<ContentOutput> earlier)
{
    readonly ConcurrentDictionary<JobInput, string> fingerprints = [];

    public SourceTree Sources => sources;

    /// <param name="kind">The name of an <see cref="OutputKind"/>, or empty for all.</param>
    public IEnumerable<ContentOutput> Outputs(string kind) =>
        kind.Length == 0 ? earlier : earlier.Where(output => output.Kind.ToString() == kind);

    /// <summary>The same question with today's answer.</summary>
    public JobInput Measure(JobInput input) => input with { Fingerprint = fingerprints.GetOrAdd(input, FingerprintOf) };

    string FingerprintOf(JobInput input) =>
        input.From switch
        {
            JobInput.Source.Code => Fingerprint.Of(input.Subject.Split(' ').Select(CompiledCode.FingerprintOf)),
            JobInput.Source.File => sources.Read(input.Subject) is { } bytes ? Fingerprint.Of(bytes) : "absent",
            JobInput.Source.Listing => Fingerprint.Of(sources.Find(input.Subject, input.Pattern)),
            _ => Fingerprint.Of(Outputs(input.Subject).Select(output => output.ToString())),
        };
}
