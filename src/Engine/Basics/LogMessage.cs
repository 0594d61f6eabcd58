namespace Tarnvale.Engine;

/// <summary>One line of the log.</summary>
public readonly record struct LogMessage(LogLevel Level, string Text, string StackTrace = "");
