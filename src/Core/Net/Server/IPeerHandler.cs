namespace Tarnvale.Core.Net;

/// <summary>The server behind a <see cref="NetListener"/>. Every call is made under the listener's gate.</summary>
public interface IPeerHandler
{
    void OnConnected(NetPeer peer);

    /// <summary>Takes a peer's events once each and in order. An exception closes that peer and no other.</summary>
    void OnEvent(NetPeer peer, VEvent evt);

    /// <summary>Called once for each peer, and never from inside another call.</summary>
    void OnClosed(NetPeer peer);
}
