using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox;

/// <summary>The run of five loopback ports that one sandbox listens on.</summary>
public readonly record struct SandboxPorts(int Base)
{
    public const int Count = 5;

    public static readonly SandboxPorts Default = new(9990);

    static readonly ConcurrentBag<UdpClient> claims = [];

    public int Game => Base;
    public int Battle => Base + 1;
    public int Chat => Base + 2;
    public int Town => Base + 3;
    public int Web => Base + 4;

    public string WebAddress => $"http://{IPAddress.Loopback}:{Web}";

    /// <summary>The protocol carries a room's UDP port as a signed 16-bit number.</summary>
    public bool IsValid => Base > 0 && Base + Count - 1 <= short.MaxValue;

    /// <summary>Picks a free run, which no other caller on this machine is given for as long as this process lives.</summary>
    public static SandboxPorts FindFree()
    {
        while (true)
        {
            var ports = new SandboxPorts(Random.Shared.Next(1850, 5300) * (Count + 1));
            if (ports.TryClaim() && ports.FirstInUse() is null)
                return ports;
        }
    }

    /// <exception cref="SandboxException">The run is out of range, or one of its ports is taken.</exception>
    public void Verify()
    {
        if (!IsValid)
            throw new SandboxException($"The port base must be from 1 to {short.MaxValue - Count + 1}.");
        if (FirstInUse() is { } port)
            throw new SandboxException(
                $"Port {port} is in use. Close what holds it, or choose others with --port-base."
            );
    }

    public int? FirstInUse() => Enumerable.Range(Base, Count).Cast<int?>().FirstOrDefault(port => !IsFree(port!.Value));

    /// <summary>Holds the port after the run, since the run itself is idle while its sandbox starts or restarts.</summary>
    bool TryClaim()
    {
        try
        {
            claims.Add(new UdpClient(new IPEndPoint(IPAddress.Loopback, Base + Count)));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the port takes a listener, which is all that the sandbox opens on it. Its UDP is not asked after: the
    /// side channels draw theirs from this range, and another sandbox's may hold one while this run's sandbox restarts.
    /// </summary>
    static bool IsFree(int port)
    {
        try
        {
            using var listener = new TcpListener(IPAddress.Loopback, port);
            listener.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
