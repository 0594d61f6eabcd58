using System.Collections.Concurrent;

namespace Tarnvale.Driver;

/// <summary>Collects the errors and exceptions in the engine's log, and tells the expected from the others.</summary>
sealed class ErrorWatch : IDisposable
{
    readonly ConcurrentQueue<LogMessage> errors = [];
    readonly List<string> allowed = [];

    public ErrorWatch() => Log.Written += Note;

    public void Allow(string fragment) => allowed.Add(fragment);

    public void Forbid(string fragment) => allowed.Remove(fragment);

    /// <summary>Fails on the errors logged since the last check that nobody allowed.</summary>
    public void Check()
    {
        List<string>? unexpected = null;
        while (errors.TryDequeue(out var error))
            if (!IsAllowed(error.Text) || (error.Level == LogLevel.Exception && !IsNamed(error.Text)))
                (unexpected ??= []).Add($"{error.Text}\n{error.StackTrace}".TrimEnd());
        if (unexpected is not null)
            throw new StepFailure("The client logged: " + string.Join('\n', unexpected.Distinct()));
    }

    public void Dispose() => Log.Written -= Note;

    bool IsAllowed(string text) => allowed.Exists(text.Contains);

    /// <summary>Allowing every error, by an empty fragment, allows no exception.</summary>
    bool IsNamed(string text) => allowed.Exists(fragment => fragment != "" && text.Contains(fragment));

    void Note(LogMessage message)
    {
        if (
            message.Level is LogLevel.Error or LogLevel.Exception
            || message.Text.StartsWith("Missing ", StringComparison.Ordinal)
        )
            errors.Enqueue(message);
    }
}
