using Microsoft.Data.Sqlite;
using VirtualQorin;

namespace Tarnvale.Sandbox;

/// <summary>
/// Copies what commits have added to the database's log into its file, on a thread of its own. The copying waits on
/// the disk; a commit that did it itself, as one in every few would, held the realm's lock and every server meanwhile.
/// A commit is kept once it is in the log, so a crash before the copy loses nothing.
/// </summary>
sealed class LogCopier : IDisposable
{
    /// <summary>How long the copier rests after each copy, so that the commits of a crowd are copied together.</summary>
    static readonly TimeSpan rest = TimeSpan.FromMilliseconds(100);

    readonly SqliteConnection connection;
    readonly AutoResetEvent committed = new(false);
    readonly ManualResetEvent stopping = new(false);
    readonly Thread thread;

    /// <param name="file">The database, whose log is in use already.</param>
    public LogCopier(string file)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        thread = new Thread(CopyWhileOpen) { IsBackground = true, Name = "Database log copier" };
        thread.Start();
    }

    /// <summary>Tells the copier that the log has grown.</summary>
    public void Committed() => committed.Set();

    public void Dispose()
    {
        stopping.Set();
        thread.Join();
        connection.Dispose();
        committed.Dispose();
        stopping.Dispose();
    }

    void CopyWhileOpen()
    {
        WaitHandle[] wakers = [stopping, committed];
        while (WaitHandle.WaitAny(wakers) != 0)
        {
            Copy();
            if (stopping.WaitOne(rest))
                return;
        }
    }

    /// <summary>Copies as much as no reader still needs from the log, waiting for nobody.</summary>
    void Copy()
    {
        try
        {
            using var command = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", connection);
            command.ExecuteNonQuery();
        }
        catch (SqliteException fault)
        {
            // The log keeps what it holds, and the next copy, or the last connection's closing, tries again.
            VirtualLog.Warning($"The database's log could not be copied into its file: {fault.Message}");
        }
    }
}
