using System.CommandLine;

namespace Tarnvale.Sandbox;

/// <summary>The "sandbox" command: runs the servers until it is told to stop.</summary>
public sealed class SandboxCommand : Command
{
    /// <summary>The line printed once every server listens.</summary>
    public const string Ready = "ready";

    public SandboxCommand(string defaultData, string defaultContent)
        : base("sandbox", "Run the local web, game, chat and room servers.")
    {
        Option<string> data = new("--data")
        {
            Description = "The folder for accounts and the cipher key.",
            DefaultValueFactory = _ => defaultData,
        };
        Option<string> content = new("--content")
        {
            Description = "The built content.",
            DefaultValueFactory = _ => defaultContent,
        };
        Option<int> portBase = new("--port-base")
        {
            Description = "Game on N, battle N+1, chat N+2, town N+3, web N+4.",
            DefaultValueFactory = _ => SandboxPorts.Default.Base,
        };
        Option<string?> cipherKey = new("--cipher-key")
        {
            Description = "Use this key, not the one in the data folder.",
        };
        Option<TimeSpan> clockShift = new("--clock-shift") { Description = "Run the clock ahead, as d.hh:mm:ss." };
        Option<bool> attached = new("--attached") { Description = "Stop when standard input closes." };
        foreach (var option in (Option[])[data, content, portBase, cipherKey, clockShift, attached])
            Add(option);

        SetAction(
            (parsed, stop) =>
            {
                var options = new SandboxOptions(
                    parsed.GetRequiredValue(data),
                    parsed.GetRequiredValue(content),
                    new(parsed.GetValue(portBase))
                )
                {
                    CipherKey = parsed.GetValue(cipherKey),
                    ClockShift = parsed.GetValue(clockShift),
                };
                return RunAsync(options, parsed.GetValue(attached), stop);
            }
        );
    }

    static async Task<int> RunAsync(SandboxOptions options, bool attached, CancellationToken stop)
    {
        try
        {
            await using var host = await SandboxHost.StartAsync(options, Console.Out);
            Console.WriteLine(Ready);
            var interrupted = Task.Delay(Timeout.Infinite, stop);
            await Task.WhenAny(interrupted, attached ? InputClosed() : interrupted);
            return 0;
        }
        catch (SandboxException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    /// <summary>The system closes the pipe however the parent ends, so no sandbox outlives its game.</summary>
    static Task InputClosed() => Task.Factory.StartNew(Console.In.ReadToEnd, TaskCreationOptions.LongRunning);
}
