using System.Runtime;
using System.Runtime.InteropServices;
using Tarnvale.Client.App;
using Tarnvale.Client.Worlds;
using Tarnvale.ContentBuilder;
using Tarnvale.Engine.Platform;
using Tarnvale.Engine.Scenes;
using Tarnvale.Sandbox;

namespace Tarnvale.Launcher;

/// <summary>One run of the game: builds the content, starts a sandbox unless servers are named, and opens the window.</summary>
static class Play
{
    public static string SandboxFolderIn(string profile) => Path.Combine(profile, "sandbox");

    public static int Run(string profile, SandboxPorts ports, DirectStart? direct)
    {
        CompileAhead();
        // Templates cannot be read before the client's types are loaded, which takes a while: meanwhile the content is
        // checked and the window opens.
        _ = Task.Run(ClientEntry.RegisterComponents);
        // In a child, as the content checks fill the very statics that the client is about to use.
        if (!BuildStamp.IsCurrent && ThisProgram.Run("content") is not 0 and var failure)
            return failure;

        using var clientLog = new LogFile(Path.Combine(profile, "client.log")).FollowEngine();
        Profile.Open(profile);
        // Only where a sandbox runs, so that a profile that plays on other servers holds no empty log of one.
        using var sandboxLog = Settings.Has(ClientSettings.WebHostName)
            ? null
            : new LogFile(Path.Combine(SandboxFolderIn(profile), SandboxCommand.LogName));
        // Not while the window opens: a child started then would keep pipes that the display's libraries read.
        using var sandbox = sandboxLog is null ? null : StartSandbox(ports, sandboxLog);
        using var window = new WindowHost(ClientEntry.Title);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
        // The logo needs no server, so the sandbox starts behind it.
        SceneLoader.Loaded += scene =>
        {
            if (scene.Name != ClientEntry.FirstScene)
                sandbox?.WaitUntilReady();
        };
        if (direct is not null)
        {
            Settings.Set(ClientSettings.PackFolderName, Workspace.Content.Packs);
            Settings.Set(ClientSettings.RoomDataFolderName, Workspace.Content.Server);
        }
        ClientEntry.Start(Workspace.Content.BuiltIn, direct);
        window.Run();
        return 0;
    }

    /// <summary>Has the runtime compile, on another core, the methods that the last start went on to need.</summary>
    static void CompileAhead()
    {
        ProfileOptimization.SetProfileRoot(Workspace.Artifacts);
        ProfileOptimization.StartProfile("start.jit");
    }

    static SandboxProcess StartSandbox(SandboxPorts ports, LogFile log)
    {
        ports.Verify();
        var options = new SandboxOptions(SandboxFolderIn(Profile.Folder), Workspace.Content.Root, ports);
        var sandbox = new SandboxProcess(options, log.Write);
        Settings.Set(ClientSettings.WebHostName, ports.WebAddress);
        Settings.Set(ClientSettings.CipherKeyName, sandbox.CipherKey);
        Settings.Set(ClientSettings.BattlePortName, $"{ports.Battle}");
        Settings.Set(ClientSettings.GamePortName, $"{ports.Game}");
        return sandbox;
    }

    /// <summary>A second signal ends the process at once, in case the frame loop is stuck.</summary>
    static void QuitCleanly(PosixSignalContext signal)
    {
        signal.Cancel = !Device.QuitRequested;
        Device.Quit();
    }
}
