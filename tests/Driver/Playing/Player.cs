using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tarnvale.Client.Common;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// Sits at one client and touches it as a person would. Every step runs frames until it is done, and throws
/// <see cref="StepFailure"/> if the game does not play along or logs an error. There is one in a process; a second client is a
/// <see cref="Partner"/>.
/// </summary>
public sealed partial class Player : IDisposable
{
    readonly string folder;
    readonly LogFile log;
    readonly ErrorWatch errors = new();
    readonly EngineHost host;

    /// <param name="draws">Whether to start OpenGL, which only pictures need.</param>
    /// <param name="sandboxOf">The folder of another player, whose process runs the sandbox that this one joins.</param>
    public Player(string folder, SandboxPorts ports, bool draws, string? sandboxOf = null)
    {
        this.folder = folder;
        log = new LogFile(Path.Combine(folder, "client.log")).FollowEngine();
        Sandbox = new TestSandbox(folder, ports, sandboxOf);
        Profile.Open(Path.Combine(folder, "profile"));
        Device.Desktop = Desktop;
        Device.Clock = JourneyClock.Current;
        Rng.Seed(1);
        FightRolls.Seed = 1;
        host = draws ? DrawingHost.OffScreen() : new EngineHost();
        Graphics.Paused = true;
    }

    public TestSandbox Sandbox { get; }

    /// <summary>In a companion: the journey's player, whose signals it awaits and to whom it tells its own.</summary>
    public Partner? Host { get; internal set; }

    /// <summary>How a companion of this name is started beside this player.</summary>
    internal Func<string, ProcessStartInfo>? CompanionStart { get; init; }

    /// <summary>The scratch folder of this journey, kept across its sittings.</summary>
    public string Folder => folder;

    /// <summary>The built content that the client and the sandbox play, this checkout's unless a journey built its own.</summary>
    public ContentFolders Content
    {
        get;
        set
        {
            field = value;
            Sandbox.Options = Sandbox.Options with { ContentFolder = value.Root };
        }
    } = Workspace.Content;

    /// <summary>The system language, the clipboard, and the links that the game has opened.</summary>
    public MemoryDesktop Desktop { get; } = new();

    /// <summary>Starts the sandbox and the client. Settings that were given before stay.</summary>
    /// <param name="direct">Starts straight in a content, in place of the first scene.</param>
    public void Launch(DirectStart? direct = null)
    {
        Sandbox.Start();
        if (!Settings.Has(ClientSettings.WebHostName))
            Settings.Set(ClientSettings.WebHostName, Sandbox.Options.Ports.WebAddress);
        Settings.Set(ClientSettings.CipherKeyName, Sandbox.CipherKey);
        Settings.Set(ClientSettings.BattlePortName, $"{Sandbox.Options.Ports.Battle}");
        Settings.Set(ClientSettings.GamePortName, $"{Sandbox.Options.Ports.Game}");
        Settings.Set(ClientSettings.UdpPortsName, "0");
        if (direct is not null)
        {
            Settings.Set(ClientSettings.PackFolderName, Content.Packs);
            Settings.Set(ClientSettings.RoomDataFolderName, Content.Server);
        }
        ClientEntry.Start(Content.BuiltIn, direct);
        Frames(1);
    }

    /// <summary>In place of <see cref="Launch"/>: readies the assets, strings and tables, and starts nothing.</summary>
    public void MountAllContent()
    {
        ClientEntry.MountBuiltIn(Content.BuiltIn);
        AssetMgr.AddBundlesOf(Content.Packs);
        AssetMgr.CreateReady();
    }

    /// <summary>Runs steps, and prints why and where if they fail.</summary>
    public bool Attempt(string name, Action<Player> steps)
    {
        try
        {
            steps(this);
            errors.Check();
            Sandbox.Check();
            StaleListeners.Check();
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"  {name}: {(failure is StepFailure ? failure.Message + PlacesOf(failure) : failure)}");
            Console.WriteLine($"    on screen in scene '{SceneLoader.CurrentName}': {ScreenCheck.Summary()}");
            SaveFrameAfterFailure(name);
            return false;
        }
    }

    public void Dispose()
    {
        host.Dispose();
        Sandbox.Dispose();
        errors.Dispose();
        log.Dispose();
    }

    /// <summary>The lines of the journey or shot that led to a failure, without the driver's own.</summary>
    static string PlacesOf(Exception failure)
    {
        var places = new StringBuilder();
        foreach (var frame in new StackTrace(failure, fNeedFileInfo: true).GetFrames())
            if (
                frame.GetFileName() is { } file
                && Path.GetFileName(Path.GetDirectoryName(file)) is not ("Playing" or "Commands")
            )
                places.Append(
                    CultureInfo.InvariantCulture,
                    $"\n    at {Path.GetRelativePath(Workspace.Root, file)}:{frame.GetFileLineNumber()}"
                );
        return places.ToString();
    }
}
