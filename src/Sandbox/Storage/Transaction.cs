using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tarnvale.Sandbox;

/// <summary>
/// One change. The accounts that it hands out are private copies, parsed ahead where they are ready:
/// <see cref="Commit"/> stores those that differ, and disposing it without that forgets everything.
/// </summary>
/// <param name="newUid">Gives each new account its uid.</param>
/// <param name="committed">Told of each commit.</param>
/// <param name="ready">Hands out the accounts parsed ahead, and is told what is stored of those read once it holds.</param>
/// <param name="ranking">Keeps the newest ranked records between rankings, and is told of every account stored.</param>
sealed partial class Transaction(
    SqliteTransaction transaction,
    Func<long> newUid,
    Action committed,
    ReadyAccounts ready,
    KeptRanking ranking
) : IDisposable
{
    /// <summary>How an account is written as its document.</summary>
    public static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
    };

    readonly Dictionary<long, (Account Account, string Stored)> opened = [];

    /// <summary>
    /// The documents changed in their text alone by <see cref="NoteLastSeen"/>, which are parsed ahead as well: a client
    /// whose connection closed often signs in again at once.
    /// </summary>
    readonly List<(long Uid, string Document)> seenNoted = [];

    bool isCommitted;

    public Account? Find(long uid)
    {
        if (opened.TryGetValue(uid, out var entry))
            return entry.Account;
        if (Run("SELECT document FROM accounts WHERE uid = $1", uid) is not string document)
            return null;
        return Track(ready.Take(uid, document) ?? JsonSerializer.Deserialize<Account>(document, Format)!, document);
    }

    /// <summary>The value that resumes the account's visit, read without the rest of a document that may be large.</summary>
    /// <param name="displaced">Of the visit that the latest login took the place of, rather than the current one.</param>
    public int? ReconnectValueOf(long uid, bool displaced = false) =>
        (int?)VisitNumber(uid, displaced, nameof(Visit.ReconnectValue), visit => visit.ReconnectValue);

    /// <summary>The code that the account's visit proves its logins to the other servers by, read alone as well.</summary>
    public short? AuthCodeOf(long uid) =>
        (short?)VisitNumber(uid, false, nameof(Visit.AuthCode), visit => visit.AuthCode);

    long? VisitNumber(long uid, bool displaced, string field, Func<Visit, long> read)
    {
        if (opened.TryGetValue(uid, out var entry))
            return (displaced ? entry.Account.Displaced : entry.Account.Visit) is { } visit ? read(visit) : null;
        string visitPath = displaced ? nameof(Account.Displaced) : nameof(Account.Visit);
        return Run("SELECT json_extract(document, $2) FROM accounts WHERE uid = $1", uid, $"$.{visitPath}.{field}")
            as long?;
    }

    public Account? Find(SignIn signIn) =>
        FindBy("SELECT account FROM sign_ins WHERE service = $1 AND digest = $2", signIn.Service, signIn.Digest);

    /// <summary>Letter case does not tell nicknames apart.</summary>
    public Account? FindByNick(string nick) => FindBy("SELECT uid FROM accounts WHERE nick_key = $1", KeyOf(nick));

    /// <summary>Whether an account has the nickname. Unlike <see cref="FindByNick"/>, it reads no account.</summary>
    public bool IsNickTaken(string nick) => Run("SELECT 1 FROM accounts WHERE nick_key = $1", KeyOf(nick)) is not null;

    /// <summary>The nickname, or else the first of it with 2, 3 and so on after it that nobody has, found in one query.</summary>
    public string FreeNick(string nick)
    {
        using var command = Command(
            // A range of the unique index, which a test of each key's start could not use.
            "SELECT nick_key FROM accounts WHERE nick_key >= $1 AND nick_key < $1 || char(1114111)",
            KeyOf(nick)
        );
        using var rows = command.ExecuteReader();
        HashSet<string> taken = [];
        while (rows.Read())
            taken.Add(rows.GetString(0));
        return Enumerable
            .Range(1, int.MaxValue)
            .Select(n => n == 1 ? nick : nick + n)
            .First(name => !taken.Contains(KeyOf(name)));
    }

    public Account? FindByTransferCode(string code) =>
        FindBy("SELECT uid FROM accounts WHERE transfer_code = $1", code);

    /// <summary>The uids of the accounts that have a nickname, the newest first.</summary>
    public List<long> NamedAccounts(int most)
    {
        using var command = Command(
            "SELECT uid FROM accounts WHERE nick_key NOT NULL ORDER BY uid DESC LIMIT $1",
            most
        );
        using var rows = command.ExecuteReader();
        List<long> uids = [];
        while (rows.Read())
            uids.Add(rows.GetInt64(0));
        return uids;
    }

    /// <param name="uid">One that <see cref="Database.ReserveUid"/> gave, or none for a fresh one.</param>
    public Account Create(long? uid = null) =>
        Track(
            new Account
            {
                Uid = (long)Run("INSERT INTO accounts (uid, document) VALUES ($1, '') RETURNING uid", uid ?? newUid())!,
            },
            ""
        );

    /// <summary>Makes this the one sign-in of the account.</summary>
    public void SetSignIn(Account account, SignIn signIn)
    {
        DropSignIns(account);
        Run("INSERT INTO sign_ins VALUES ($1, $2, $3)", signIn.Service, signIn.Digest, account.Uid);
    }

    /// <summary>Whoever could sign in to one account reaches the other from now on, and nobody else does.</summary>
    public void MoveSignIns(Account from, Account to)
    {
        DropSignIns(to);
        Run("UPDATE sign_ins SET account = $1 WHERE account = $2", to.Uid, from.Uid);
    }

    /// <summary>
    /// Notes when the account was last seen. Where the transaction has not opened the account, only that value in the
    /// text of its stored document is changed: a rich account's document is large, and reading it whole and writing
    /// it again for one value held up every other request.
    /// </summary>
    public void NoteLastSeen(long uid, DateTimeOffset seen)
    {
        if (opened.TryGetValue(uid, out var entry))
            entry.Account.LastSeen = seen;
        else if (Run("SELECT document FROM accounts WHERE uid = $1", uid) is string document)
        {
            string noted = DocumentText.With(document, nameof(Account.LastSeen), seen, Format);
            Run("UPDATE accounts SET document = $1 WHERE uid = $2", noted, uid);
            seenNoted.Add((uid, noted));
        }
    }

    public bool IsGuest(Account account) =>
        Run("SELECT 1 FROM sign_ins WHERE account = $1 AND service = $2", account.Uid, SignIn.Guest) is not null;

    public void Commit()
    {
        List<(long Uid, string Document)> read = [.. seenNoted];
        List<Account> changed = [];
        foreach (var (account, stored) in opened.Values)
        {
            string document = JsonSerializer.Serialize(account, Format);
            if (document != stored)
            {
                Store(account, document);
                changed.Add(account);
            }
            if (!IsMade(stored))
                read.Add((account.Uid, document));
        }
        StoreGuilds();
        transaction.Commit();
        isCommitted = true;
        changed.ForEach(ranking.Stored);
        committed();
        ParseAhead(read);
    }

    /// <summary>Forgets every change unless committed; what is stored of the accounts read is then as it was.</summary>
    public void Dispose()
    {
        transaction.Dispose();
        if (!isCommitted)
            ParseAhead(
                opened.Values.Where(entry => !IsMade(entry.Stored)).Select(entry => (entry.Account.Uid, entry.Stored))
            );
    }

    /// <summary>
    /// Has the accounts that were read parsed anew from what is stored of them now, for their next request: the copies
    /// handed out stay the handler's, whoever keeps a part of them, and a refused request may have changed them. The
    /// accounts made, such as a sign-up's company, are seldom read again soon.
    /// </summary>
    void ParseAhead(IEnumerable<(long Uid, string Document)> stored)
    {
        foreach (var (uid, document) in stored)
            ready.Stored(uid, document);
    }

    /// <summary>Whether the account was made here, and so stored as nothing before.</summary>
    static bool IsMade(string stored) => stored.Length == 0;

    static string KeyOf(string nick) => nick.ToUpperInvariant();

    void Store(Account account, string document) =>
        Run(
            "UPDATE accounts SET nick_key = NULLIF($1, ''), transfer_code = NULLIF($2, ''), document = $3 WHERE uid = $4",
            KeyOf(account.Nick),
            account.TransferCode,
            document,
            account.Uid
        );

    void DropSignIns(Account account) => Run("DELETE FROM sign_ins WHERE account = $1", account.Uid);

    Account Track(Account account, string stored)
    {
        opened[account.Uid] = (account, stored);
        return account;
    }

    Account? FindBy(string query, params object[] values) => Run(query, values) is long uid ? Find(uid) : null;

    /// <returns>The first value of the first row, if there is one.</returns>
    object? Run(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    SqliteCommand Command(string sql, params object[] values)
    {
        var command = new SqliteCommand(sql, transaction.Connection, transaction);
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
