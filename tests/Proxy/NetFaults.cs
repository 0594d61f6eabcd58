namespace Tarnvale.Proxy;

/// <summary>What a <see cref="FaultyProxy"/> does to the traffic, in both directions. Chances run from 0 to 1.</summary>
public sealed record NetFaults
{
    /// <summary>Added to every segment and datagram.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Forwards the TCP stream in pieces of random size, cut without regard to frames.</summary>
    public bool RecutsSegments { get; init; }

    public double DatagramLoss { get; init; }
    public double DatagramDoubling { get; init; }

    /// <summary>The chance that a datagram is held back, so that later ones overtake it.</summary>
    public double DatagramReordering { get; init; }

    /// <summary>Hangs up on every new connection, as a server that is down would.</summary>
    public bool RefusesConnections { get; init; }
}
