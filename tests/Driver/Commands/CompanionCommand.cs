/*
 * Plays one companion of a journey in a process of its own, on the sandbox of the sitting that
 * hosts it. For builds the command line, and the constructor's action reads the same five
 * arguments back in the child. The exit code is 0 when the companion's part succeeds and 1 when it
 * does not.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tarnvale.Driver;

/// <summary>A second real client beside a journey's sitting: plays one of its companions, on the sitting's sandbox.</summary>
sealed class CompanionCommand : Command
{
    public CompanionCommand()
        : base("companion")
    {
        Hidden = true;
        Argument<string> journey = new("journey"),
            companion = new("companion"),
            hostFolder = new("host-folder"),
            pictures = new("pictures");
        Argument<int> portBase = new("port-base");
        // Arguments are bound by position, so this order must match the one in For.
        foreach (var argument in (Argument[])[journey, companion, hostFolder, portBase, pictures])
            Add(argument);
        SetAction(parsed =>
        {
            var (name, role) = (parsed.GetRequiredValue(journey), parsed.GetRequiredValue(companion));
            var (host, pictureFolder) = (parsed.GetRequiredValue(hostFolder), parsed.GetRequiredValue(pictures));
            // The folder lies inside the host's, so the search of a run's logs, which enters
            // subfolders, covers it too.
            var folder = Directory.CreateDirectory(Path.Combine(host, role)).FullName;
            using var player = new Player(folder, new(parsed.GetValue(portBase)), pictureFolder != "", sandboxOf: host)
            {
                PicturePath = picture => Path.Combine(pictureFolder, $"{name}-{role}-{picture}.png"),
            };
            player.Host = Partner.OfHost(player);
            return player.Attempt(role, Catalog.Of<Journey>()[name].Companions[role]) ? 0 : 1;
        });
    }

    public static ProcessStartInfo For(
        string journey,
        string companion,
        string hostFolder,
        SandboxPorts ports,
        string? pictures
    ) => ThisProgram.With("companion", journey, companion, hostFolder, $"{ports.Base}", pictures ?? "");
}
