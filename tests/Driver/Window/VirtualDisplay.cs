using System.Diagnostics;

namespace Tarnvale.Driver;

/// <summary>An X server of our own, just as large as the game's window, with a mouse.</summary>
public sealed class VirtualDisplay : IDisposable
{
    static readonly TimeSpan toolLimit = TimeSpan.FromMinutes(1);
    static readonly TimeSpan glance = TimeSpan.FromMilliseconds(100);

    readonly Process server;

    public VirtualDisplay()
    {
        // The server picks a free number, and prints it once it listens.
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-noreset",
            "-screen",
            "0",
            $"{Screen.DefaultWidth}x{Screen.DefaultHeight}x24",
        ];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        Name = server.StandardOutput.ReadLine() is { } number
            ? $":{number}"
            : throw new StepFailure($"Xvfb did not start: {server.StandardError.ReadToEnd()}");
        server.BeginErrorReadLine();
    }

    public string Name { get; }

    /// <summary>Makes a program show its windows here.</summary>
    public ProcessStartInfo Host(ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        return start;
    }

    public void Click(int x, int y) => Tool("mousemove", $"{x}", $"{y}", "click", "1");

    public void Close(string title) => CloseButton.Press(Name, WindowOf(title));

    /// <summary>Closes a window as soon as it shows; false when the program that would show it ends first.</summary>
    public bool CloseOnceShown(string title, Func<bool> ended)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < toolLimit; Thread.Sleep(glance))
        {
            if (WindowNamed(title) is { } window)
            {
                CloseButton.Press(Name, window);
                return true;
            }
            if (ended())
                return false;
        }
        throw new StepFailure($"No window '{title}' showed in {toolLimit.TotalSeconds} s.");
    }

    public void Dispose()
    {
        // Asked politely, it removes its socket and its lock file.
        Signals.Terminate(server);
        if (!server.WaitForExit(toolLimit))
            server.Kill();
        server.Dispose();
    }

    nint WindowOf(string title) => WindowNamed(title) ?? throw new StepFailure($"No window '{title}' is shown.");

    nint? WindowNamed(string title) => WindowList.Find(Name, title);

    string Tool(params string[] arguments) =>
        ChildRun.Of(Host(new("xdotool", arguments)), toolLimit) switch
        {
            { ExitCode: 0 } run => run.Output,
            var run => throw new StepFailure($"xdotool {arguments[0]} failed. {run.Output}"),
        };
}
