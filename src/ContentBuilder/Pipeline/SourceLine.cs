/*
 * Numbers the lines of a text from 1 before dropping blanks and comments, so that a fault still
 * points at the right place; a lone "#" counts as a comment, "#fff" does not.
 */
namespace Tarnvale.ContentBuilder;

/// <summary>A line of a text source that knows where it stands.</summary>
public readonly record struct SourceLine(string Path, int Number, string Text)
{
    /// <summary>
    /// Empty cells are kept, so two tabs in a row still hold a column's place.
    /// </summary>
    public string[] Cells => Text.Split('\t');

    /// <inheritdoc cref="ContentJob.ReadLines"/>
    public static IEnumerable<SourceLine> Split(string path, string source) =>
        source
            .Split('\n')
            .Select((text, index) => new SourceLine(path, index + 1, text.TrimEnd('\r')))
            .Where(line =>
                !string.IsNullOrWhiteSpace(line.Text) && !(line.Text + " ").StartsWith("# ", StringComparison.Ordinal)
            );

    public ContentException Fault(string message) => new(Path, Number, message);
}
