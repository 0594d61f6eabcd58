namespace Tarnvale.ContentBuilder;

/// <summary>A fault in a source. The path is relative to content/; line 0 stands for the whole file.</summary>
public sealed record ContentError(string Path, int Line, string Message)
{
    public override string ToString() => $"content/{Path}{(Line > 0 ? $":{Line}" : "")}: {Message}";
}
