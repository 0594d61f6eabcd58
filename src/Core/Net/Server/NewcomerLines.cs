using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// The newcomers of each address that wait to be counted among its connections before their login, since none of
/// those may go for them yet: their logins have arrived and wait their turn, or their bytes are not read yet. Those
/// of each address wait in the order of their arrival, those on trial apart, while the newcomers of every other
/// address are counted at once: a stranger who keeps its own address's connections busy makes no player elsewhere
/// wait, unless it has as many waiting as a line holds. Then accepting waits for its line, as the system's queue of
/// connections waits meanwhile, rather than close the newcomer, which is a player's as often as a stranger's. It may
/// be used from any thread.
/// </summary>
/// <param name="tryCount">Counts a newcomer and serves it, unless none of those that it would count among may go.</param>
internal sealed class NewcomerLines(Func<NetPeer, bool> tryCount)
{
    /// <summary>
    /// How many may wait in each line: a burst's worth. A flood's newcomers wait in the system's queue instead, and
    /// fewer of them wait their turn ahead of a player's login on their address.
    /// </summary>
    public const int MostPerAddress = 64;

    private readonly Dictionary<(IPAddress From, bool IsOnTrial), Queue<NetPeer>> lines = [];
    private readonly Lock sync = new();
    private bool isCounting;
    private bool isMovedAgain;

    /// <summary>Completed whenever a line has grown shorter.</summary>
    private TaskCompletionSource shortened = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Those that wait and are open, which hold a descriptor each.</summary>
    public List<NetPeer> Waiting
    {
        get
        {
            lock (sync)
                return [.. lines.Values.SelectMany(line => line).Where(peer => !peer.IsClosed)];
        }
    }

    /// <summary>
    /// Counts a newcomer at once, unless others of its address wait before it or it cannot be counted yet; then it
    /// waits at the end of its address's line, once the line has room. Called by the accepting thread alone, so that no
    /// other makes a line meanwhile.
    /// </summary>
    /// <returns>Completes once the newcomer has been counted or waits in its line.</returns>
    public async Task AdmitAsync(NetPeer peer)
    {
        var key = (peer.RemoteEndPoint.Address, peer.IsOnTrial);
        while (true)
        {
            var shorter = Volatile.Read(ref shortened).Task;
            if (TryJoinLine(key, peer, out bool isFull))
                return;
            if (!isFull)
                break;
            await shorter.ConfigureAwait(false);
        }
        if (tryCount(peer))
            return;
        lock (sync)
            lines[key] = new Queue<NetPeer>([peer]);
        // What has moved since the try may count it already.
        Moved();
    }

    /// <summary>Puts a newcomer at the end of its address's line, if there is one.</summary>
    /// <param name="isFull">Whether there is one, which is full.</param>
    private bool TryJoinLine((IPAddress, bool) key, NetPeer peer, out bool isFull)
    {
        lock (sync)
        {
            isFull = lines.TryGetValue(key, out var line) && line.Count >= MostPerAddress;
            if (line is null || isFull)
                return false;
            line.Enqueue(peer);
            return true;
        }
    }

    /// <summary>
    /// Counts, whenever connections before their login have been read, answered or have left, the newcomers that wait
    /// as far as they may now, the first of each line first; one call counts for those made while it runs.
    /// </summary>
    public void Moved()
    {
        lock (sync)
        {
            if (lines.Count == 0)
                return;
            if (isCounting)
            {
                isMovedAgain = true;
                return;
            }
            isCounting = true;
        }
        do CountWhatMay();
        while (IsMovedAgain());
    }

    /// <summary>Closes every newcomer that waits.</summary>
    public void CloseAll()
    {
        lock (sync)
        {
            foreach (var peer in lines.Values.SelectMany(line => line))
                peer.Close();
            lines.Clear();
        }
        NoteShortened();
    }

    private void CountWhatMay()
    {
        foreach (var key in Keys())
            while (Next(key) is { } next && (next.IsClosed || tryCount(next)))
                Dequeue(key);
    }

    private bool IsMovedAgain()
    {
        lock (sync)
        {
            isCounting = isMovedAgain;
            isMovedAgain = false;
            return isCounting;
        }
    }

    private List<(IPAddress, bool)> Keys()
    {
        lock (sync)
            return [.. lines.Keys];
    }

    private NetPeer? Next((IPAddress, bool) key)
    {
        lock (sync)
            return lines.TryGetValue(key, out var line) ? line.Peek() : null;
    }

    /// <summary>Takes the first of a line, which has been counted or has closed, and ends a line that is left empty.</summary>
    private void Dequeue((IPAddress, bool) key)
    {
        lock (sync)
            if (lines.TryGetValue(key, out var line) && line.TryDequeue(out _) && line.Count == 0)
                lines.Remove(key);
        NoteShortened();
    }

    private void NoteShortened() =>
        Interlocked.Exchange(ref shortened, new(TaskCreationOptions.RunContinuationsAsynchronously)).TrySetResult();
}
