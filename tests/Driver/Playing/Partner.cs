using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tarnvale.Driver;

/// <summary>
/// The other side of two real clients that play together against one sandbox. The client keeps its state in statics, so
/// the second one runs in a process of its own, with its own profile, played by a <see cref="Player"/> there through a
/// journey's <see cref="Journey.Companions"/> steps. The two pass each other signals by name, each with a value, over
/// the child's standard streams; a player who waits for a signal goes on running its own frames.
/// </summary>
public sealed class Partner : IDisposable
{
    const string Mark = "partner-signal ";

    /// <summary>How long the companion may take to end once the journey has done with it.</summary>
    const float EndingSeconds = 60;

    readonly Player player;
    readonly string name;
    readonly TextWriter outgoing;
    readonly ConcurrentDictionary<string, ConcurrentQueue<string>> heard = [];
    readonly ConcurrentQueue<string> output = [];
    readonly Process? child;
    readonly Thread reader;
    volatile bool silent;

    Partner(Player player, string name, TextReader incoming, TextWriter outgoing, Process? child = null)
    {
        (this.player, this.name, this.outgoing, this.child) = (player, name, outgoing, child);
        reader = new Thread(() => Listen(incoming)) { IsBackground = true, Name = $"Partner {name}" };
        reader.Start();
    }

    /// <summary>Starts the journey's companion of that name beside the player, on the player's sandbox.</summary>
    public static Partner Join(Player player, string name)
    {
        var start =
            player.CompanionStart?.Invoke(name)
            ?? throw new StepFailure("Only a journey's sitting can have a companion.");
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        var child = Process.Start(start)!;
        child.StandardInput.AutoFlush = true;
        var partner = new Partner(player, name, child.StandardOutput, child.StandardInput, child);
        child.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                partner.output.Enqueue(line.Data);
        };
        child.BeginErrorReadLine();
        return partner;
    }

    /// <summary>The companion's side: its signals go to the journey's process, which started it.</summary>
    internal static Partner OfHost(Player player) => new(player, "player", Console.In, Console.Out);

    /// <summary>Tells the other side something that it may be waiting for.</summary>
    /// <exception cref="StepFailure">The other side has ended, with what it printed, such as why it failed.</exception>
    public void Tell(string signal, string value = "")
    {
        try
        {
            lock (outgoing)
                outgoing.WriteLine($"{Mark}{signal} {value}");
            outgoing.Flush();
        }
        catch (IOException)
        {
            throw new StepFailure($"The {name} ended before it was told '{signal}'.{Said()}");
        }
    }

    /// <summary>Plays on until the other side has told that signal, and returns its value.</summary>
    public string Await(string signal, float seconds = Player.Patience)
    {
        string? value = null;
        player.WaitFor(
            () => heard.TryGetValue(signal, out var values) && values.TryDequeue(out value) || silent,
            seconds,
            what: $"the {name} said '{signal}'"
        );
        return value ?? throw new StepFailure($"The {name} ended without saying '{signal}'.{Said()}");
    }

    /// <summary>Plays on until the companion has ended, and fails unless it played its part through.</summary>
    public void Finish()
    {
        if (child is null)
            return;
        outgoing.Close();
        player.WaitFor(() => child.HasExited, EndingSeconds, what: $"the {name} ended");
        reader.Join();
        if (child.ExitCode != 0)
            throw new StepFailure($"The {name} failed.{Said()}");
    }

    public void Dispose()
    {
        if (child is null)
            return;
        if (!child.HasExited)
            child.Kill(entireProcessTree: true);
        child.Dispose();
    }

    /// <summary>What the companion printed besides its signals, such as why it failed.</summary>
    string Said()
    {
        var lines = new StringBuilder();
        foreach (var line in output)
            lines.Append(CultureInfo.InvariantCulture, $"\n    {name}: {line}");
        return lines.ToString();
    }

    void Listen(TextReader incoming)
    {
        try
        {
            while (incoming.ReadLine() is { } line)
                if (
                    line.StartsWith(Mark, StringComparison.Ordinal)
                    && line[Mark.Length..].Split(' ', 2) is [var signal, var value]
                )
                    heard.GetOrAdd(signal, _ => []).Enqueue(value);
                else
                    output.Enqueue(line);
        }
        catch (IOException) { }
        finally
        {
            silent = true;
        }
    }
}
