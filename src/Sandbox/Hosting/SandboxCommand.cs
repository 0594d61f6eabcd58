using System.CommandLine;
using VirtualQorin;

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
        Option<int> publicPortBase = new("--public-port-base")
        {
            Description = "Send clients to a proxy on these ports.",
        };
        Option<string?> cipherKey = new("--cipher-key")
        {
            Description = "Use this key, not the one in the data folder.",
        };
        Option<TimeSpan> clockShift = new("--clock-shift") { Description = "Run the clock ahead, as d.hh:mm:ss." };
        Option<PreparedAccount> newAccounts = new("--new-accounts")
        {
            Description = "How far along new accounts start.",
        };
        Option<short> preparedHero = new("--prepared-hero")
        {
            Description = "The hero that a prepared account played last.",
            DefaultValueFactory = _ => 1,
        };
        Option<int> mostBeforeLogin = new("--most-before-login")
        {
            Description = "How many connections one address may hold open to each server before their login.",
            DefaultValueFactory = _ => SandboxOptions.DefaultMostConnectionsBeforeLogin,
        };
        Option<int> mostWebConnections = new("--most-web-connections")
        {
            Description = "How many connections one address may hold open to the web server.",
            DefaultValueFactory = _ => SandboxOptions.DefaultMostWebConnectionsPerAddress,
        };
        Option<int> mostGuildApplications = new("--most-guild-applications")
        {
            Description = "The most guilds that one account may wait on at once.",
            DefaultValueFactory = _ => GuildRequests.RecommendedCount,
        };
        Option<TimeSpan> guildReapplyWait = new("--guild-reapply-wait")
        {
            Description = "How long an account that a guild turned down waits to apply there again, as d.hh:mm:ss.",
            DefaultValueFactory = _ => SandboxOptions.DefaultGuildReapplyWait,
        };
        Option<bool> attached = new("--attached") { Description = "Stop when standard input closes." };
        foreach (
            var option in (Option[])
                [
                    data,
                    content,
                    portBase,
                    publicPortBase,
                    cipherKey,
                    clockShift,
                    newAccounts,
                    preparedHero,
                    mostBeforeLogin,
                    mostWebConnections,
                    mostGuildApplications,
                    guildReapplyWait,
                    attached,
                ]
        )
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
                    PublicPorts = new(parsed.GetValue(publicPortBase)),
                    ClockShift = parsed.GetValue(clockShift),
                    NewAccounts = parsed.GetValue(newAccounts),
                    PreparedHero = parsed.GetValue(preparedHero),
                    MostConnectionsBeforeLogin = parsed.GetValue(mostBeforeLogin),
                    MostWebConnectionsPerAddress = parsed.GetValue(mostWebConnections),
                    MostGuildApplications = parsed.GetValue(mostGuildApplications),
                    GuildReapplyWait = parsed.GetValue(guildReapplyWait),
                };
                return RunAsync(options, parsed.GetValue(attached), stop);
            }
        );
    }

    static async Task<int> RunAsync(SandboxOptions options, bool attached, CancellationToken stop)
    {
        VirtualLog.showMethod = (level, text) =>
            (level == VirtualLog.ErrorLevel ? Console.Error : Console.Out).WriteLine(text);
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
