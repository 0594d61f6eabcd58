using System.CommandLine;
using VirtualQorin;

namespace Tarnvale.Sandbox;

/// <summary>The "sandbox" command: runs the servers until it is told to stop.</summary>
public sealed class SandboxCommand : Command
{
    /// <summary>The line printed once every server listens.</summary>
    public const string Ready = "ready";

    /// <summary>Begins the line printed at the start with every setting that is away from its default.</summary>
    public const string SettingsLine = "settings: ";

    /// <summary>The name of its log in its data folder.</summary>
    public const string LogName = "sandbox.log";

    /// <param name="openLog">
    /// Opens the log file at a path and gives its writer: a sandbox run on its own keeps what it prints in its data
    /// folder too, where a parent that starts one keeps the lines itself.
    /// </param>
    public SandboxCommand(string defaultData, string defaultContent, Func<string, Action<string>>? openLog = null)
        : base("sandbox", "Run the local web, game, chat and room servers.")
    {
        var settings = SandboxSettings.All.Select(setting => (setting, Option: OptionOf(setting))).ToList();
        Option<bool> attached = new("--attached") { Description = "Stop when standard input closes." };
        foreach (var (_, option) in settings)
            Add(option);
        Add(attached);

        SetAction(
            (parsed, stop) =>
            {
                var defaults = SandboxSettings.Defaults(defaultData, defaultContent);
                var options = defaults;
                foreach (var (setting, option) in settings)
                    if (parsed.GetValue(option) is { } text)
                        options = setting.Read(options, text);
                var changed = SandboxSettings.Arguments(options).Except(SandboxSettings.Arguments(defaults));
                bool isAttached = parsed.GetValue(attached);
                if (!isAttached && openLog is not null)
                    KeepConsoleIn(openLog(Path.Combine(options.DataFolder, LogName)));
                return RunAsync(options, changed, isAttached, stop);
            }
        );
    }

    /// <summary>Taken as text, which the setting reads, so that the command line and a child's agree on every format.</summary>
    static Option<string> OptionOf(SandboxSetting setting)
    {
        var option = new Option<string>(setting.Name)
        {
            Description = setting.Default is "" ? setting.Summary : $"{setting.Summary} ({setting.Default} unless set)",
        };
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is not { } text)
                return;
            try
            {
                setting.Read(SandboxSettings.Defaults("", ""), text);
            }
            catch (FormatException fault)
            {
                result.AddError($"{setting.Name}: {fault.Message}");
            }
        });
        return option;
    }

    /// <param name="changed">The settings away from their defaults, which the log shows first.</param>
    static async Task<int> RunAsync(
        SandboxOptions options,
        IEnumerable<string> changed,
        bool attached,
        CancellationToken stop
    )
    {
        if (string.Join(' ', changed) is { Length: > 0 } settings)
            Console.WriteLine($"{SettingsLine}{settings}");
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

    /// <summary>Hands each line that it prints, to either stream, to its log file as well.</summary>
    static void KeepConsoleIn(Action<string> log)
    {
        Console.SetOut(TextWriter.Synchronized(new LineTee(Console.Out, log)));
        Console.SetError(TextWriter.Synchronized(new LineTee(Console.Error, log)));
    }

    /// <summary>The system closes the pipe however the parent ends, so no sandbox outlives its game.</summary>
    static Task InputClosed() => Task.Factory.StartNew(Console.In.ReadToEnd, TaskCreationOptions.LongRunning);
}
