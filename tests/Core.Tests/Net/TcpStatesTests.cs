using System.Net;
using System.Net.Sockets;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

public sealed class TcpStatesTests
{
    /// <summary>
    /// A connection whose client has closed it tells so before anything that it sent is read, and one whose client is
    /// still there does not, however much it sent.
    /// </summary>
    [Fact]
    public void AConnectionWhoseClientClosedItTellsSoBeforeItIsRead()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux tells a connection's state.");
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var staying = Connected(listener, out var stayed);
        using var leaving = Connected(listener, out var left);
        using (stayed)
        using (left)
        {
            staying.Send(new byte[100]);
            leaving.Send(new byte[100]);
            leaving.Close();

            Assert.True(SpinWait.SpinUntil(() => TcpStates.HasHungUp(left), TimeSpan.FromSeconds(20)));
            Assert.False(TcpStates.HasHungUp(stayed));
        }
    }

    private static Socket Connected(TcpListener listener, out Socket accepted)
    {
        var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        client.Connect(listener.LocalEndpoint);
        accepted = listener.AcceptSocket();
        return client;
    }
}
