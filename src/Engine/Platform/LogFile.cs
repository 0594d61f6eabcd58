namespace Tarnvale.Engine.Platform;

/// <summary>A text file of timed lines, begun anew at each start. Any thread may write to it.</summary>
public sealed class LogFile : IDisposable
{
    readonly Lock writing = new();
    StreamWriter? file;

    public LogFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        file = new StreamWriter(path) { AutoFlush = true };
    }

    /// <summary>Copies the engine's log into this file from now on.</summary>
    public LogFile FollowEngine()
    {
        Log.Written += Copy;
        return this;
    }

    public void Write(string line)
    {
        lock (writing)
            file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
    }

    public void Dispose()
    {
        Log.Written -= Copy;
        lock (writing)
        {
            file?.Dispose();
            file = null;
        }
    }

    void Copy(LogMessage message) => Write($"{message.Level}: {message.Text}\n{message.StackTrace}".TrimEnd());
}
