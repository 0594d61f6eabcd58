using System.Text.RegularExpressions;

namespace Tarnvale.Engine.Platform;

/// <summary>
/// A text file of timed lines, begun anew at each start; the last start's file is kept beside it, with ".previous"
/// before its extension. The colour and style tags of the engine's log are left out. Any thread may write to it.
/// </summary>
public sealed partial class LogFile : IDisposable
{
    readonly Lock writing = new();
    StreamWriter? file;

    public LogFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (File.Exists(path))
            File.Move(path, PreviousOf(path), overwrite: true);
        file = new StreamWriter(path) { AutoFlush = true };
    }

    /// <summary>Where the file of the start before is kept: client.log becomes client.previous.log.</summary>
    public static string PreviousOf(string path) =>
        Path.Combine(
            Path.GetDirectoryName(path) ?? "",
            $"{Path.GetFileNameWithoutExtension(path)}.previous{Path.GetExtension(path)}"
        );

    /// <summary>Copies the engine's log into this file from now on.</summary>
    public LogFile FollowEngine()
    {
        Log.Written += Copy;
        return this;
    }

    public void Write(string line)
    {
        string plain = StyleTag().Replace(line, "");
        lock (writing)
            file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {plain}");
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

    [GeneratedRegex("""</?(?:color|size|b|i)(?:=[^<>]*)?>""", RegexOptions.IgnoreCase)]
    private static partial Regex StyleTag();
}
