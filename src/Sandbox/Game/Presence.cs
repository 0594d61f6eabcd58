namespace Tarnvale.Sandbox;

/// <summary>Who is signed in to the game server. An account has one connection at most.</summary>
sealed class Presence
{
    readonly Dictionary<long, NetPeer> peers = [];

    /// <summary>An account's visit has ended, so the other servers must let go of it too.</summary>
    public event Action<long>? Evicted;

    public static long? AccountOf(NetPeer peer) => peer.Session as long?;

    public bool IsOnline(long account) => peers.ContainsKey(account);

    /// <summary>The account's connection to the game server, which its notices go to.</summary>
    public NetPeer? PeerOf(long account) => peers.GetValueOrDefault(account);

    /// <summary>Gives the account to this connection, and closes the one that had it.</summary>
    public void Attach(NetPeer peer, long account)
    {
        Detach(peer);
        Drop(account);
        peers[account] = peer;
        peer.Session = account;
    }

    public void Detach(NetPeer peer)
    {
        if (AccountOf(peer) is { } account)
            peers.Remove(account);
        peer.Session = null;
    }

    /// <summary>Closes every connection of the account, to whichever server.</summary>
    public void Evict(long account)
    {
        Drop(account);
        Evicted?.Invoke(account);
    }

    void Drop(long account)
    {
        if (!peers.TryGetValue(account, out var peer))
            return;
        Detach(peer);
        peer.Close();
    }
}
