/*
 * Runs three scenarios against the launched game on one virtual display: a port that is taken, an
 * interrupt, and a sign-in followed by closing the window. They run in order with the same profile
 * folder and the same set of ports, each with a RunningGame of its own that is disposed before the
 * next starts. A failed expectation throws a StepFailure, which skips the remaining scenarios and
 * which RunIn turns into exit code 1 with the message as output.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace Tarnvale.Driver;

/// <summary>Starts the real executable in a window, plays it with a real mouse, and ends it in every way.</summary>
sealed class WindowCheck(VirtualDisplay display, string profile)
{
    static readonly TimeSpan betweenTries = TimeSpan.FromSeconds(0.5);

    // Where the controls are in the window; the shots show them.
    static readonly (int X, int Y) agree = (640, 625);
    static readonly (int X, int Y) download = (770, 605);
    static readonly (int X, int Y) signIn = (640, 540);
    static readonly (int X, int Y) start = (640, 574); // Between the two sign-in buttons that come first.

    readonly SandboxPorts ports = SandboxPorts.FindFree();

    public static Suite Suite => new("window", () => Verdict.Of(RunFolder.Use("window", RunIn)));

    static ChildRun RunIn(string folder)
    {
        try
        {
            using var display = new VirtualDisplay();
            var check = new WindowCheck(display, folder);
            check.NamesAPortInUse();
            check.EndsOnInterrupt();
            check.SignsInAndCloses();
            return new(0, "");
        }
        catch (StepFailure failure)
        {
            return new(1, $"  {failure.Message}\n");
        }
    }

    void NamesAPortInUse()
    {
        // Holds the chat port for the whole scenario; it is declared before the game, so it is
        // released only after the game is disposed.
        using var squatter = new TcpListener(IPAddress.Loopback, ports.Chat);
        squatter.Start();
        using var game = new RunningGame(display, profile, ports);
        // A player who started the game without a terminal reads why in a box, which holds the game until it is closed.
        Expect(display.CloseOnceShown(ClientEntry.Title, ended: () => game.HasExited), game);
        Expect(game.WaitForExitCode() == 1, game);
        // Printed joins lines with a line feed, so having none means that the complaint about the
        // port is a single line.
        Expect(game.Printed.Contains($"{ports.Chat}") && !game.Printed.Contains('\n'), game);
    }

    void EndsOnInterrupt()
    {
        using var game = new RunningGame(display, profile, ports);
        game.WaitForLog(WindowHost.FirstFrameShown);
        game.Interrupt();
        ExpectCleanEnd(game);
    }

    void SignsInAndCloses()
    {
        using var game = new RunningGame(display, profile, ports);
        game.WaitForLog(WindowHost.FirstFrameShown);
        ClickUntilScene(game, "Updater", agree);
        ClickUntilScene(game, "Bridge", download);
        // The sign-in spots mean something only once the title scene is there, so clicking waits
        // for it.
        game.WaitForLog(SceneLoader.LogLineOf("Title"));
        // A round clicks both spots with half a second after each, and the log is read again only
        // between rounds.
        ClickUntilScene(game, "SelectCharacter", signIn, start);
        // Shows that the running game does hold a port; without this, finding none in use after
        // the end would prove nothing.
        Expect(ports.FirstInUse() is not null, game);
        display.Close(ClientEntry.Title);
        ExpectCleanEnd(game);
    }

    void ClickUntilScene(RunningGame game, string scene, params (int X, int Y)[] spots) =>
        game.WaitForLog(
            SceneLoader.LogLineOf(scene),
            () =>
            {
                foreach (var (x, y) in spots)
                {
                    display.Click(x, y);
                    Thread.Sleep(betweenTries);
                }
            }
        );

    void ExpectCleanEnd(RunningGame game)
    {
        // The exit comes first, because the ports and the log are final only after the process has
        // ended.
        Expect(game.WaitForExitCode() == 0, game);
        Expect(ports.FirstInUse() is null, game);
        // The space before and the colon after match the level of a log line rather than the same
        // word within a message.
        Expect(
            !game.Logged.Contains($" {LogLevel.Error}: ") && !game.Logged.Contains($" {LogLevel.Exception}: "),
            game
        );
    }

    /// <summary>
    /// The compiler fills in the text of the condition, so a failure reads like "Expected that
    /// game.WaitForExitCode() == 0".
    /// </summary>
    static void Expect(bool condition, RunningGame game, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            throw new StepFailure($"Expected that {what}. The game printed: {game.Printed}");
    }
}
