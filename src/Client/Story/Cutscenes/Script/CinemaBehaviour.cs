using Kind = Tarnvale.Client.Story.Cinematic.Behaviour;

namespace Tarnvale.Client.Story;

/// <summary>One statement, written time:Keyword,arguments. Its keyword decides which of the fields mean something.</summary>
public sealed partial class CinemaBehaviour
{
    public const string MyUnit = "MyUnit";
    public const string Release = "Release";

    /// <summary>The heading of a unit that is left where it stands.</summary>
    public const float Unplaced = -1;

    public readonly Kind behaviour = Kind.Unknown;
    public readonly int line;

    /// <summary>Seconds from the start of the scenario.</summary>
    public readonly float time;
    public string id = "";
    public string name = "";
    public string command = "";
    public string text = "";
    public bool on;
    public float duration;
    public float distance;
    public float power;

    /// <summary>A heading, in degrees.</summary>
    public float pitch;
    public int idx = -1;
    public Vector3 pos;

    /// <summary>A comment, or a statement for another hero, is of the kind Unknown.</summary>
    /// <exception cref="FormatException">The piece is no statement.</exception>
    public CinemaBehaviour(ScriptText piece, CinemaSection? section, string filter)
    {
        line = piece.Line;
        if (ForHero(piece.Text, filter) is not { } statement)
            return;
        if (statement.Split(':') is not [var when, var what, ..])
            throw new FormatException($"Can not read '{statement}': a statement is written time:Keyword");
        if (section is null)
            throw new FormatException($"'{statement}' stands before the first [Section]");
        time = StatementFields.ParseNumber(when) + section.offset;
        behaviour = Read(new StatementFields(what, filter), section);
    }

    static string? ForHero(string piece, string filter)
    {
        if (piece == "" || piece.StartsWith("//", StringComparison.Ordinal))
            return null;
        if (piece[0] != '[' || piece.IndexOf(']') is not (var end and > 0))
            return piece;
        return piece[1..end] == filter ? piece[(end + 1)..] : null;
    }
}
