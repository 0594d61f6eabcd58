using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>A run of ports is taken by what the sandbox itself would open on them, and by nothing else.</summary>
public sealed class SandboxPortsTests
{
    [Fact]
    public void OnlyAListenerTakesAPortOfTheRun()
    {
        var ports = SandboxPorts.FindFree();
        // Another sandbox's side channel, which draws its port from the same range.
        using var sideChannel = new UdpClient(new IPEndPoint(IPAddress.Loopback, ports.Web));
        Assert.Null(ports.FirstInUse());

        using var listener = new TcpListener(IPAddress.Loopback, ports.Chat);
        listener.Start();
        Assert.Equal(ports.Chat, ports.FirstInUse());
    }
}
