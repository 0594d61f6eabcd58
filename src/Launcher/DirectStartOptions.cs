/*
 * Declares the options for starting straight in one content and turns their parsed values into a
 * DirectStart. PlayCommand adds All to its own options and later passes the parse result to Read,
 * whose answer goes on to Play.Run.
 */
using System.CommandLine;
using Tarnvale.Client.Session;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Launcher;

/// <summary>The options with which a developer starts straight in one content.</summary>
sealed class DirectStartOptions
{
    readonly Option<EditorContents?> content = new("--direct")
    {
        Description =
            $"Start straight in a content, without an account: {string.Join(", ", Enum.GetNames<EditorContents>())}.",
        HelpName = "content",
    };
    readonly Option<short?> id = new("--id") { Description = "With --direct: the dungeon, tower floor or world boss." };
    readonly Option<short[]> units = new("--units")
    {
        Description = "With --direct: your unit, then the others. 1 to 6 are heroes; a monster is its id plus 6.",
        AllowMultipleArgumentsPerToken = true,
    };
    readonly Option<bool> simulated = new("--simulated")
    {
        Description = "With --direct: host the room logic in the client.",
    };

    public Option[] All => [content, id, units, simulated];

    /// <summary>
    /// Null without --direct, even if the other three options were given: they are then dropped
    /// without an error. Units left out become an empty array, while an absent --id stays null.
    /// </summary>
    public DirectStart? Read(ParseResult parsed) =>
        parsed.GetValue(content) is { } chosen
            ? new DirectStart(chosen)
            {
                Id = parsed.GetValue(id),
                Units = parsed.GetValue(units) ?? [],
                Simulated = parsed.GetValue(simulated),
            }
            : null;
}
