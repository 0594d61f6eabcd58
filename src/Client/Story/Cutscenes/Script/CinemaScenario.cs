/*
 * Reads a scenario's body piece by piece into sections and statements, then sorts the statements
 * by time. Each piece has its own try, so reading goes on after a fault. A statement belongs to
 * the section opened last before it, which supplies its time offset.
 */
namespace Tarnvale.Client.Story;

/// <summary>A named list of timed statements. Those of one time keep the order in which they are written.</summary>
public sealed class CinemaScenario
{
    const string Opener = "[Section";

    public readonly string name;
    public readonly List<CinemaSection> sections = [];
    public readonly List<CinemaBehaviour> behaviours = [];

    /// <summary>The next statement to run.</summary>
    public int checkIdx;

    public CinemaScenario(string name, ScriptText body, string filter)
    {
        this.name = name;
        foreach (var piece in body.Pieces())
            Read(piece, filter);
        behaviours = [.. behaviours.OrderBy(statement => statement.time)];
    }

    void Read(ScriptText piece, string filter)
    {
        try
        {
            // Must come before the statement is read, which would take a leading bracket for a
            // hero's name. "[SectionIntro:10]0:Goto,End" opens Intro with offset 10 and leaves
            // "0:Goto,End", which then gets time 10.
            if (piece.Text.StartsWith(Opener, StringComparison.Ordinal))
                piece = OpenSection(piece);
            var statement = new CinemaBehaviour(piece, sections.LastOrDefault(), filter);
            if (statement.behaviour != Cinematic.Behaviour.Unknown)
                behaviours.Add(statement);
        }
        catch (FormatException fault)
        {
            piece.Report(fault.Message);
        }
    }

    /// <returns>What follows the opener.</returns>
    ScriptText OpenSection(ScriptText piece)
    {
        int end = piece.Text.IndexOf(']');
        if (end < 0)
            throw new FormatException($"Can not read '{piece.Text}': the section's head has no ']'");
        sections.Add(new(piece.Text[Opener.Length..end], behaviours.Count));
        return piece.From(end + 1);
    }
}
