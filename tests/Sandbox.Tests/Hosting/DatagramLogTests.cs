namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// What the servers log of the events that came by a side channel is heard by the sandbox that served them alone, not
/// by every sandbox in the process: the events served in a row after a datagram carry the context of its reading.
/// </summary>
public sealed class DatagramLogTests() : SandboxFixture(PreparedAccount.MidGame)
{
    [Fact]
    public async Task AFloodOfLinesNearbyByDatagramIsLoggedByItsOwnSandboxAlone()
    {
        // Started elsewhere, so that the test's own work stays this fixture's.
        var bystander = await Task.Run(() => new Bystander(), TestContext.Current.CancellationToken);
        try
        {
            var speaker = Scripted("speaker").Join();
            speaker.EnterTown();
            // The ping's two copies vouch for the side channel.
            Assert.True(speaker.Town.Try(ePing_REQ, body => body.Put(0f)).IsOK());
            using (HoldingTheGate())
                for (int line = 0; line < 20; line++)
                    Assert.True(speaker.Town.SendByDatagram(eAreaChat_NOT, body => body.Put($"line {line}")));

            string warned = $"{speaker.Nick} says more than";
            Assert.Contains(warned, Polled(() => string.Join('\n', SandboxLog), log => log.Contains(warned)));
            Assert.DoesNotContain(bystander.Log, logged => logged.Contains(warned));
        }
        finally
        {
            await Task.Run(bystander.Dispose, CancellationToken.None);
        }
    }

    /// <summary>A sandbox of the same process that nobody plays in.</summary>
    sealed class Bystander() : SandboxFixture(PreparedAccount.MidGame)
    {
        public string[] Log => SandboxLog;
    }
}
