/*
 * Plays one sitting of a journey in this process, as the child that JourneyCommand starts. For
 * writes the command line, and the constructor's action reads it back, opens a player on the given
 * folder and ports, and returns 0 or 1. Through CompanionStart the player can get the command line
 * for a companion's process.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tarnvale.Driver;

/// <summary>The child's side of a journey: plays one sitting in this process.</summary>
sealed class SittingCommand : Command
{
    public SittingCommand()
        : base("sitting")
    {
        Hidden = true;
        Argument<string> journey = new("journey"),
            folder = new("folder"),
            pictures = new("pictures");
        Argument<int> index = new("index"),
            portBase = new("port-base");
        // Bound by position, so a change here needs the same change in For.
        foreach (var argument in (Argument[])[journey, index, folder, portBase, pictures])
            Add(argument);
        SetAction(parsed =>
        {
            var name = parsed.GetRequiredValue(journey);
            var pictureFolder = parsed.GetRequiredValue(pictures);
            using var player = new Player(
                parsed.GetRequiredValue(folder),
                new(parsed.GetValue(portBase)),
                draws: pictureFolder != ""
            )
            {
                PicturePath = picture => Path.Combine(pictureFolder, $"{name}-{picture}.png"),
                CompanionStart = companion =>
                    CompanionCommand.For(
                        name,
                        companion,
                        parsed.GetRequiredValue(folder),
                        new(parsed.GetValue(portBase)),
                        pictureFolder
                    ),
            };
            // The index counts from 0 and the label from 1, so index 0 is reported as "sitting 1".
            var sitting = Catalog.Of<Journey>()[name].Sittings[parsed.GetValue(index)];
            return player.Attempt($"sitting {parsed.GetValue(index) + 1}", sitting) ? 0 : 1;
        });
    }

    /// <summary>
    /// No pictures travels as an empty argument, which the action takes as a sign not to draw.
    /// </summary>
    public static ProcessStartInfo For(
        string journey,
        int index,
        string folder,
        SandboxPorts ports,
        string? pictures
    ) => ThisProgram.With("sitting", journey, $"{index}", folder, $"{ports.Base}", pictures ?? "");
}
