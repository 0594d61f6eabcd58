namespace Tarnvale.Client.App;

/// <summary>One message of the log.</summary>
public sealed record VLog(LogLevel type, string condition, string stackTrace)
{
    /// <summary>The message and its stack trace, in the colour of its severity.</summary>
    public string RichText =>
        type switch
        {
            LogLevel.Error or LogLevel.Exception => $"<color=#ff0000>{Plain}</color>",
            LogLevel.Warning => $"<color=#ffc300>{Plain}</color>",
            _ => Plain,
        };

    string Plain => condition + "\n" + stackTrace;
}
