namespace Tarnvale.Client.Story;

/// <summary>A run of statements with a time offset, and the units that stay on stage while it plays.</summary>
public sealed class CinemaSection
{
    public readonly string name;

    /// <summary>Seconds added to the time of each of its statements.</summary>
    public readonly float offset;

    /// <summary>The place of its first statement in the scenario.</summary>
    public readonly int idxBehaviour;
    public readonly HashSet<string> usingIds = [];

    /// <param name="head">A name, or a name, ':' and the offset.</param>
    public CinemaSection(string head, int idxBehaviour)
    {
        string[] parts = head.Split(':');
        (name, this.idxBehaviour) = (parts[0], idxBehaviour);
        offset = parts.Length > 1 ? StatementFields.ParseNumber(parts[1]) : 0;
    }
}
