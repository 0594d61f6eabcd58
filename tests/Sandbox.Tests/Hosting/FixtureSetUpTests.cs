/*
 * Builds a fixture whose set-up throws after its sandbox has been given ports, then listens on the
 * game port to show that it was released.
 */
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>A fixture whose constructor fails, which nothing disposes, stops the sandbox that it had started.</summary>
public sealed class FixtureSetUpTests
{
    [Fact]
    public void AFixtureWhoseSettingUpFailsLetsGoOfItsSandboxsPorts()
    {
        int game = 0;
        // The callback runs before the throw, so the port is known although no fixture is ever
        // returned.
        Assert.Throws<InvalidOperationException>(() => new FailingFixture(ports => game = ports.Game));

        using var listener = new TcpListener(IPAddress.Loopback, game);
        // Throws a SocketException if the port is still held, which fails the test.
        listener.Start();
    }

    sealed class FailingFixture : SandboxFixture
    {
        public FailingFixture(Action<SandboxPorts> started)
            : base(PreparedAccount.MidGame) =>
            SetUp(() =>
            {
                started(Options.Ports);
                throw new InvalidOperationException("The setting up fails.");
            });
    }
}
