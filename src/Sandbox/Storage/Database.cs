using Microsoft.Data.Sqlite;

namespace Tarnvale.Sandbox;

/// <summary>The accounts on disk. It is used under the sandbox's gate, one transaction at a time.</summary>
sealed class Database : IDisposable
{
    const string FileName = "accounts.db";

    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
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

    /// <exception cref="SandboxException">The file cannot be used.</exception>
    public Database(string folder)
    {
        string file = Path.Combine(folder, FileName);
        connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            Directory.CreateDirectory(folder);
            connection.Open();
            // The documents hold the codes that resume a visit or move an account.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            using var command = new SqliteCommand(Schema, connection);
            command.ExecuteNonQuery();
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw new SandboxException($"The accounts in {file} cannot be opened: {fault.Message}");
        }
    }

    public Transaction Begin() => new(connection.BeginTransaction());

    /// <summary>A copy of an account to read; changes to it are not kept.</summary>
    public Account? Read(long uid)
    {
        using var transaction = Begin();
        return transaction.Find(uid);
    }

    public void Dispose() => connection.Dispose();
}
