using System.Collections.Concurrent;

namespace Tarnvale.Engine;

/// <summary>The debug log. Any thread may write; listeners hear of it on the main thread.</summary>
public static class Log
{
    static readonly ConcurrentQueue<LogMessage> undelivered = new();

    /// <summary>Raised at once, on the writing thread.</summary>
    public static event Action<LogMessage>? Written;

    /// <summary>Raised on the main thread, at the end of the frame.</summary>
    public static event Action<LogMessage>? Received;

    public static void Info(string text) => Write(new(LogLevel.Info, text));

    public static void Warning(string text) => Write(new(LogLevel.Warning, text));

    public static void Error(string text) => Write(new(LogLevel.Error, text));

    public static void Exception(Exception error) =>
        Write(new(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? ""));

    static void Write(LogMessage message)
    {
        Written?.Invoke(message);
        if (Received != null)
            undelivered.Enqueue(message);
    }

    internal static void Deliver()
    {
        // What a listener logs waits for the next frame.
        for (int left = undelivered.Count; left > 0 && undelivered.TryDequeue(out var message); left--)
            Received?.Invoke(message);
    }
}
