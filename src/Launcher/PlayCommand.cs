/*
 * Declares the options of playing, applies the window size and the settings, and hands over to
 * Play.Run. The settings must be in place by then, since Play.Run looks in them for a web host to
 * decide whether a sandbox is started. Exceptions of the kinds listed in Run end as a message and
 * exit code 1; others pass through.
 */
using System.CommandLine;
using Tarnvale.Client.App;
using Tarnvale.ContentBuilder;
using Tarnvale.Engine.Platform;
using Tarnvale.Sandbox;

namespace Tarnvale.Launcher;

/// <summary>The command line of playing, which is what happens when no command is named.</summary>
sealed class PlayCommand : ScriptCommand
{
    readonly Option<string> profile = new("--profile")
    {
        Description = "The folder for preferences, downloads and the sandbox's accounts.",
        DefaultValueFactory = _ => DefaultProfile,
    };
    readonly Option<string?> settingsFile = new("--settings")
    {
        Description = "A JSON file of settings. [default: settings.json in the profile]",
    };
    readonly Option<string[]> assignments = new("--set")
    {
        Description = $"One setting, as name=value. With {ClientSettings.WebHostName} set, no sandbox is started.",
    };
    readonly Option<string> size = new("--size")
    {
        Description = "The size of the window. The game draws in its shape, at most 720 lines high.",
        DefaultValueFactory = _ => $"{Screen.DefaultWidth}x{Screen.DefaultHeight}",
    };
    readonly Option<int> portBase = new("--port-base")
    {
        Description = "The first of the sandbox's five ports.",
        DefaultValueFactory = _ => SandboxPorts.Default.Base,
    };
    readonly DirectStartOptions direct = new();

    public PlayCommand()
        : base("Plays Tarnvale against a sandbox on this machine.")
    {
        // The cast gives the collection expression a type, which a foreach cannot infer for it.
        foreach (var option in (Option[])[profile, settingsFile, assignments, size, portBase, .. direct.All])
            Add(option);
        SetAction(Run);
    }

    public static string DefaultProfile => Profile.DefaultFolder(ClientEntry.Title);

    int Run(ParseResult parsed)
    {
        try
        {
            var folder = parsed.GetRequiredValue(profile);
            ApplySize(parsed.GetRequiredValue(size));
            ApplySettings(parsed, Path.Combine(folder, "settings.json"));
            // The exit code is 0 once the window has closed, or that of the content build if it
            // failed. The ports and the direct start are made inside the try, so what their making
            // throws is reported the same way.
            return Play.Run(folder, new SandboxPorts(parsed.GetValue(portBase)), direct.Read(parsed));
        }
        catch (Exception refusal)
            when (refusal
                    is HostException
                        or SandboxException
                        or FormatException
                        or ArgumentException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            Refuse(refusal.Message);
            return 1;
        }
    }

    /// <summary>Says why the game does not start on the terminal and, for a player who started it without one, in a box.</summary>
    static void Refuse(string why)
    {
        Console.Error.WriteLine(why);
        DesktopBox.ShowError(ClientEntry.Title, why);
    }

    static void ApplySize(string text)
    {
        // A side that is not a whole number becomes 0, which the pattern below turns down together
        // with a wrong count of sides. 1280x720 gives [1280, 720] and passes; 1280 alone, 1280xabc
        // and 100x100 are refused.
        var sides = text.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray();
        if (sides is not [>= 320 and <= 8192, >= 180 and <= 8192])
            throw new FormatException("A size is written like 1280x720.");
        Screen.Configure(sides[0], sides[1]);
    }

    void ApplySettings(ParseResult parsed, string usualFile)
    {
        // A file named by --settings is loaded without asking whether it exists, whereas the usual
        // one is skipped when missing, so a new profile can start without it.
        if ((parsed.GetValue(settingsFile) ?? (File.Exists(usualFile) ? usualFile : null)) is { } file)
            Settings.Load(file);
        // Comes after the file, so that the assignments are applied on top of what it holds.
        Array.ForEach(parsed.GetValue(assignments) ?? [], Settings.Assign);
    }
}
