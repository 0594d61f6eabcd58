using Microsoft.Data.Sqlite;

namespace Tarnvale.Sandbox;

/// <summary>
/// The accounts on disk. It is used under the sandbox's gate, one transaction at a time, but for <see cref="Knows"/>
/// and <see cref="ReserveUid"/>, which any thread may call.
/// </summary>
sealed class Database : IDisposable
{
    const string FileName = "accounts.db";

    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 0;
        PRAGMA journal_size_limit = 4194304;
        CREATE TABLE IF NOT EXISTS accounts (
            uid INTEGER PRIMARY KEY AUTOINCREMENT,
            nick_key TEXT UNIQUE,
            transfer_code TEXT UNIQUE,
            document TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS sign_ins (
            service INTEGER NOT NULL,
            digest TEXT NOT NULL,
            account INTEGER NOT NULL REFERENCES accounts,
            PRIMARY KEY (service, digest)
        );
        CREATE TABLE IF NOT EXISTS guilds (
            uid INTEGER PRIMARY KEY AUTOINCREMENT,
            name_key TEXT UNIQUE NOT NULL,
            document TEXT NOT NULL
        );
        """;

    readonly SqliteConnection connection;

    /// <summary>A second connection, which reads beside the transactions of the first.</summary>
    readonly SqliteConnection reader;

    /// <summary>Copies the commits from the log into the file, which no commit does itself.</summary>
    readonly LogCopier copier;

    /// <summary>Parses the accounts that commits stored ahead of their next request, which no request does itself.</summary>
    readonly ReadyAccounts ready;

    /// <summary>Keeps the newest ranked records from one ranking to the next, which no commit reads anew.</summary>
    readonly KeptRanking ranking = new();

    long lastUid;

    /// <exception cref="SandboxException">The file cannot be used.</exception>
    public Database(string folder)
    {
        string file = Path.Combine(folder, FileName);
        connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        reader = new(
            new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Pooling = false,
                Mode = SqliteOpenMode.ReadOnly,
            }.ToString()
        );
        try
        {
            Directory.CreateDirectory(folder);
            connection.Open();
            // The documents hold the codes that resume a visit or move an account.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            using var command = new SqliteCommand(Schema, connection);
            command.ExecuteNonQuery();
            lastUid = LastUid();
            reader.Open();
            copier = new LogCopier(file);
            ready = new ReadyAccounts();
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            reader.Dispose();
            throw new SandboxException($"The accounts in {file} cannot be opened: {fault.Message}");
        }
    }

    public Transaction Begin() => new(connection.BeginTransaction(), ReserveUid, copier.Committed, ready, ranking);

    /// <summary>
    /// A uid that no account has or will be given, so that an account can be prepared before its transaction. Every
    /// account takes its uid from here; one that is never stored leaves a gap.
    /// </summary>
    public long ReserveUid() => Interlocked.Increment(ref lastUid);

    /// <summary>
    /// Whether that uid was given out, to an account or to one prepared ahead: it names at most as many as were made.
    /// </summary>
    public bool HasGivenOut(long uid) => uid > 0 && uid <= Interlocked.Read(ref lastUid);

    /// <summary>Whether an account has that sign-in, as the last commit left it.</summary>
    public bool Knows(SignIn signIn)
    {
        lock (reader)
        {
            using var command = new SqliteCommand("SELECT 1 FROM sign_ins WHERE service = $1 AND digest = $2", reader);
            command.Parameters.AddWithValue("$1", signIn.Service);
            command.Parameters.AddWithValue("$2", signIn.Digest);
            return command.ExecuteScalar() is not null;
        }
    }

    /// <summary>A copy of an account to read; changes to it are not kept.</summary>
    public Account? Read(long uid)
    {
        using var transaction = Begin();
        return transaction.Find(uid);
    }

    public void Dispose()
    {
        ready.Dispose();
        copier.Dispose();
        connection.Dispose();
        lock (reader)
            reader.Dispose();
    }

    /// <summary>The highest uid that an account has had, including those that were deleted.</summary>
    long LastUid()
    {
        using var command = new SqliteCommand(
            "SELECT max(coalesce((SELECT seq FROM sqlite_sequence WHERE name = 'accounts'), 0), "
                + "coalesce((SELECT max(uid) FROM accounts), 0))",
            connection
        );
        return (long)command.ExecuteScalar()!;
    }
}
