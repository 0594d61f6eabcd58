using System.Text;

namespace Tarnvale.ContentBuilder;

/// <summary>One run of a step: its only way to read inputs, add outputs and report faults. For one thread at a time.</summary>
public sealed class ContentJob
{
    readonly BuildInputs inputs;
    readonly BuildCache cache;
    readonly HashSet<JobInput> read = [];
    readonly List<ContentOutput> outputs = [];

    internal ContentJob(string name, BuildInputs inputs, BuildCache cache, JobInput code)
    {
        Name = name;
        this.inputs = inputs;
        this.cache = cache;
        read.Add(code);
    }

    /// <summary>The name that the step planned, usually the path of the source.</summary>
    public string Name { get; }

    internal List<ContentError> Errors { get; } = [];

    /// <inheritdoc cref="SourceTree.Find"/>
    public IEnumerable<string> Find(string folder, string pattern)
    {
        read.Add(new(JobInput.Source.Listing, folder, pattern));
        return inputs.Sources.Find(folder, pattern);
    }

    public bool Exists(string path) => TryRead(path) is not null;

    public byte[] ReadBytes(string path) =>
        TryRead(path) ?? throw new ContentException(path, 0, "There is no such file.");

    public string ReadText(string path) => Decode(ReadBytes(path));

    /// <summary>The lines of a source, without blank ones and comments, which begin with "# ".</summary>
    public IEnumerable<SourceLine> ReadLines(string path) => SourceLine.Split(path, ReadText(path));

    /// <summary>What the earlier stages made, of one kind or of all, in a fixed order.</summary>
    public IEnumerable<ContentOutput> Built(OutputKind? kind = null)
    {
        var subject = kind?.ToString() ?? "";
        read.Add(new(JobInput.Source.Outputs, subject));
        return inputs.Outputs(subject);
    }

    public byte[] ReadBytes(ContentOutput built) => File.ReadAllBytes(cache.PathOf(built.Hash));

    public string ReadText(ContentOutput built) => Decode(ReadBytes(built));

    /// <summary>Adds an asset whose kind follows from the folder of this job's source.</summary>
    public void Add(string file, ReadOnlySpan<byte> bytes) => Add(SourceFolders.KindOf(Name, file), file, bytes);

    /// <param name="source">The path that it came from, if that is not the job's name.</param>
    public void Add(OutputKind kind, string file, ReadOnlySpan<byte> bytes, string? source = null)
    {
        source ??= Name;
        var builtIn = kind == OutputKind.BuiltIn || kind < OutputKind.BuiltIn && SourceFolders.IsBuiltIn(source);
        var stored = kind == OutputKind.Clip ? ClipFile(file, source) : file;
        outputs.Add(new(kind, stored, cache.Store(bytes), source, builtIn));
    }

    /// <summary>Adds text as UTF-8.</summary>
    public void Add(OutputKind kind, string file, string text, string? source = null) =>
        Add(kind, file, Encoding.UTF8.GetBytes(text), source);

    /// <summary>Reports a fault and goes on, so that one build shows them all.</summary>
    public void Error(string path, int line, string message) => Errors.Add(new(path, line, message));

    public void Error(SourceLine line, string message) => Error(line.Path, line.Number, message);

    internal JobRecord Finish() => new([.. read.Select(inputs.Measure)], outputs);

    byte[]? TryRead(string path)
    {
        read.Add(new(JobInput.Source.File, path));
        return inputs.Sources.Read(path);
    }

    static string Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    static string ClipFile(string file, string source) =>
        Path.GetFileNameWithoutExtension(file).Length >= 4
            ? $"{file[..4]}@{file}"
            : throw new ContentException(source, 0, $"The clip name '{file}' is shorter than four letters.");
}
