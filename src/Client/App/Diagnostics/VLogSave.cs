namespace Tarnvale.Client.App;

/// <summary>Keeps the latest log messages for the log console, across scenes and restarts.</summary>
public static class VLogSave
{
    public const int MAX_SAVE = 300;

    /// <summary>A ring, whose slots are null until first written.</summary>
    public static readonly VLog?[] logs = new VLog?[MAX_SAVE];

    /// <summary>The slot of the newest message.</summary>
    public static int lastIndex { get; private set; } = -1;

    /// <summary>Tells of each new message and its slot.</summary>
    public static event Action<int, VLog>? onSendLog;

    public static IEnumerable<int> SlotsFromOldest =>
        Enumerable.Range(lastIndex + 1, MAX_SAVE).Select(slot => slot % MAX_SAVE).Where(slot => logs[slot] is not null);

    public static void Start()
    {
        Log.Received -= CallBackLog;
        Log.Received += CallBackLog;
    }

    public static void CallBackLog(LogMessage message)
    {
        lastIndex = (lastIndex + 1) % MAX_SAVE;
        var log = logs[lastIndex] = new(message.Level, message.Text, message.StackTrace);
        onSendLog?.Invoke(lastIndex, log);
    }
}
