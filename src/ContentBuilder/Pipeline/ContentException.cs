namespace Tarnvale.ContentBuilder;

/// <summary>Ends a job at a fault that it cannot read past. Other jobs go on.</summary>
public sealed class ContentException(string path, int line, string message) : Exception(message)
{
    public ContentError Error { get; } = new(path, line, message);
}
