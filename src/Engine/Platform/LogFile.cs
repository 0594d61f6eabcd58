using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnvale.Engine.Platform;

/// <summary>
/// A text file of timed lines, begun anew at each start. The files of the last few starts are kept beside it, each
/// named after the time its start last wrote to it (client.log becomes client.2026-12-30_14-05-09.log), so that the
/// log of a run that went wrong outlives a restart or two. The colour and style tags of the engine's log are left out.
/// Any thread may write to it.
/// </summary>
public sealed partial class LogFile : IDisposable
{
    /// <summary>How many earlier starts' files are kept by default.</summary>
    public const int DefaultKept = 5;

    readonly Lock writing = new();
    StreamWriter? file;

    /// <param name="path">
    /// Where to write. If another copy of the program still writes there, its file is left alone and this one is
    /// written beside it, under a dated name as an earlier start's would be.
    /// </param>
    public LogFile(string path, int kept = DefaultKept)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string written = path;
        if (IsWrittenByAnother(path))
            written = FreePathOf(path, DateTime.Now);
        else if (File.Exists(path))
            File.Move(path, DatedPathOf(path), overwrite: false);
        ForgetAllButNewest(path, kept);
        // Shared for reading only, which a writer's check below sees.
        file = new StreamWriter(new FileStream(written, FileMode.Create, FileAccess.Write, FileShare.Read))
        {
            AutoFlush = true,
        };
        WrittenPath = written;
    }

    /// <summary>The file that this log writes.</summary>
    public string WrittenPath { get; }

    /// <summary>The earlier starts' files of a log, newest first.</summary>
    public static IReadOnlyList<string> EarlierFilesOf(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string name = Path.GetFileNameWithoutExtension(path);
        string extension = Path.GetExtension(path);
        return
        [
            .. new DirectoryInfo(folder)
                .EnumerateFiles($"{name}.*{extension}")
                .Where(earlier => IsEarlierName(earlier.Name, name, extension))
                .OrderByDescending(earlier => earlier.LastWriteTimeUtc)
                .Select(earlier => earlier.FullName),
        ];
    }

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

    /// <summary>A free name for the file of the start before, after the local time it was last written.</summary>
    static string DatedPathOf(string path) => FreePathOf(path, File.GetLastWriteTime(path));

    static string FreePathOf(string path, DateTime time)
    {
        string folder = Path.GetDirectoryName(path) ?? "";
        string name = Path.GetFileNameWithoutExtension(path);
        string extension = Path.GetExtension(path);
        string stamp = time.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        string dated = Path.Combine(folder, $"{name}.{stamp}{extension}");
        for (int again = 2; File.Exists(dated); again++)
            dated = Path.Combine(folder, $"{name}.{stamp}-{again}{extension}");
        return dated;
    }

    /// <summary>Whether a writer still has the file open, which an exclusive opening finds.</summary>
    static bool IsWrittenByAnother(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    static void ForgetAllButNewest(string path, int kept)
    {
        foreach (string old in EarlierFilesOf(path).Skip(Math.Max(kept, 0)))
            File.Delete(old);
    }

    /// <summary>
    /// Whether a file beside the log is one of its earlier starts: its name, a dot, then a dated stamp (or the
    /// "previous" of older builds), and its extension.
    /// </summary>
    static bool IsEarlierName(string file, string name, string extension)
    {
        if (
            !file.StartsWith(name + ".", StringComparison.Ordinal)
            || !file.EndsWith(extension, StringComparison.Ordinal)
        )
            return false;
        string middle = file[(name.Length + 1)..^extension.Length];
        return middle == "previous" || EarlierStamp().IsMatch(middle);
    }

    void Copy(LogMessage message) => Write($"{message.Level}: {message.Text}\n{message.StackTrace}".TrimEnd());

    [GeneratedRegex("""</?(?:color|size|b|i)(?:=[^<>]*)?>""", RegexOptions.IgnoreCase)]
    private static partial Regex StyleTag();

    [GeneratedRegex("""^\d{4}-\d{2}-\d{2}_\d{2}-\d{2}-\d{2}(?:-\d+)?$""")]
    private static partial Regex EarlierStamp();
}
