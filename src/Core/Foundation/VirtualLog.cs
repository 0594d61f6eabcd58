namespace VirtualQorin;

/// <summary>The log of the engine-free code. It writes to whatever sink the application installs.</summary>
public static class VirtualLog
{
    public const int ErrorLevel = 0;
    public const int WarningLevel = 1;
    public const int NoticeLevel = 2;

    /// <summary>Takes a level and a text. Without a sink, lines are dropped.</summary>
    public static Action<int, string>? showMethod;

    public static void Error(string text) => showMethod?.Invoke(ErrorLevel, text);

    public static void Warning(string text) => showMethod?.Invoke(WarningLevel, text);

    public static void Notice(string text) => showMethod?.Invoke(NoticeLevel, text);
}
