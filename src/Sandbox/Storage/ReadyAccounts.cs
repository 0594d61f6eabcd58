using System.Text.Json;

namespace Tarnvale.Sandbox;

/// <summary>
/// Accounts parsed ahead of their next request, on a thread of its own, from the documents that commits left stored:
/// parsing a document took nearly half of the time that a crowd's requests held the realm's lock. Each is a fresh copy
/// that nobody else holds, taken at most once, and only by a transaction that reads that very document stored: a refused
/// request's changes, which were never committed, and a document changed beside the sandbox are never read from here.
/// </summary>
sealed class ReadyAccounts : IDisposable
{
    /// <summary>The most characters of documents whose accounts are kept ready, the oldest put out first.</summary>
    public const int MostCharacters = 16 << 20;

    /// <summary>The most characters of documents that wait to be parsed; past them, a document is not parsed ahead.</summary>
    public const int MostWaitingCharacters = 4 << 20;

    readonly Lock gate = new();
    readonly Dictionary<long, (string Document, Account Account, LinkedListNode<long> Age)> ready = [];
    readonly LinkedList<long> oldestFirst = [];

    /// <summary>The newest stored document of each account still to parse, in the order in which they were stored.</summary>
    readonly Dictionary<long, string> waiting = [];
    readonly Queue<long> waitingOrder = [];

    readonly SemaphoreSlim stored = new(0);
    readonly CancellationTokenSource stopping = new();
    readonly Thread thread;
    long characters;
    long waitingCharacters;

    public ReadyAccounts()
    {
        thread = new Thread(ParseWhileOpen) { IsBackground = true, Name = "Accounts parsed ahead" };
        thread.Start();
    }

    /// <summary>Tells that the document is what is stored of the account now, once its commit holds.</summary>
    public void Stored(long uid, string document)
    {
        lock (gate)
        {
            Forget(uid);
            if (waiting.Remove(uid, out string? older))
                waitingCharacters -= older.Length;
            else if (waitingCharacters + document.Length <= MostWaitingCharacters)
                waitingOrder.Enqueue(uid);
            else
                return;
            waiting[uid] = document;
            waitingCharacters += document.Length;
        }
        stored.Release();
    }

    /// <summary>The account parsed from that document, if it is ready; nobody is handed it again.</summary>
    public Account? Take(long uid, string document)
    {
        lock (gate)
        {
            if (!ready.TryGetValue(uid, out var entry))
                return null;
            Forget(uid);
            return entry.Document == document ? entry.Account : null;
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        thread.Join();
        stopping.Dispose();
        stored.Dispose();
    }

    void ParseWhileOpen()
    {
        try
        {
            while (true)
            {
                stored.Wait(stopping.Token);
                if (NextWaiting() is var (uid, document) && Parse(document) is { } account)
                    MakeReady(uid, document, account);
            }
        }
        catch (OperationCanceledException) { }
    }

    (long, string)? NextWaiting()
    {
        lock (gate)
        {
            // An account stored again before it was parsed waits once, with its newest document.
            if (!waitingOrder.TryDequeue(out long uid) || !waiting.Remove(uid, out string? document))
                return null;
            waitingCharacters -= document.Length;
            return (uid, document);
        }
    }

    /// <summary>A document that does not parse is left to the transaction that reads it, which fails there.</summary>
    static Account? Parse(string document)
    {
        try
        {
            return JsonSerializer.Deserialize<Account>(document, Transaction.Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void MakeReady(long uid, string document, Account account)
    {
        lock (gate)
        {
            // A newer document was stored meanwhile, and waits to be parsed in its turn.
            if (waiting.ContainsKey(uid))
                return;
            Forget(uid);
            ready[uid] = (document, account, oldestFirst.AddLast(uid));
            characters += document.Length;
            while (characters > MostCharacters && oldestFirst.First is { } oldest)
                Forget(oldest.Value);
        }
    }

    void Forget(long uid)
    {
        if (!ready.Remove(uid, out var entry))
            return;
        oldestFirst.Remove(entry.Age);
        characters -= entry.Document.Length;
    }
}
