namespace Tarnvale.ContentBuilder;

/// <summary>A line of a text source that knows where it stands.</summary>
public readonly record struct SourceLine(string Path, int Number, string Text)
{
    public string[] Cells => Text.Split('\t');

    public ContentException Fault(string message) => new(Path, Number, message);
}
