namespace Tarnvale.Sandbox;

/// <summary>One setting of a sandbox: its name on the command line, what it does, and how it is written and read.</summary>
public abstract class SandboxSetting(string name, string summary)
{
    /// <summary>As the command line takes it, such as "--frame-time".</summary>
    public string Name { get; } = name;

    public string Summary { get; } = summary;

    /// <summary>A secret never goes on a command line, which anybody on the machine may read.</summary>
    public bool IsSecret { get; init; }

    /// <summary>Its value in those options as the command line writes it; none when it is unset.</summary>
    public abstract string? Written(SandboxOptions options);

    /// <summary>The options with the setting read from the text of the command line.</summary>
    /// <exception cref="FormatException">The text is no value of the setting.</exception>
    public abstract SandboxOptions Read(SandboxOptions options, string text);

    /// <summary>Its default, as the command line writes it; "" when it is unset by default.</summary>
    public string Default => Written(SandboxSettings.Defaults("", "")) ?? "";
}

/// <summary>A setting whose value is a <typeparamref name="T"/>, with the member that it reads and sets.</summary>
/// <param name="write">Its value as the command line writes it; none when it is unset.</param>
/// <param name="parse">Its value from the command line's text; an argument or overflow fault is no value.</param>
public sealed class SandboxSetting<T>(
    string name,
    string summary,
    Func<SandboxOptions, T> get,
    Func<SandboxOptions, T, SandboxOptions> set,
    Func<T, string?> write,
    Func<string, T> parse
) : SandboxSetting(name, summary)
{
    public override string? Written(SandboxOptions options) => write(get(options));

    public override SandboxOptions Read(SandboxOptions options, string text)
    {
        try
        {
            return set(options, parse(text));
        }
        catch (Exception fault) when (fault is ArgumentException or OverflowException)
        {
            throw new FormatException(fault.Message, fault);
        }
    }
}
