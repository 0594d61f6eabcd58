namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// What one connection may make the servers hold before its login. It weighs the whole process's memory, so it runs
/// alone.
/// </summary>
[Collection(nameof(OneAtATime))]
public sealed class ConnectionMemoryTests() : SandboxFixture(PreparedAccount.MidGame)
{
    [Fact]
    public void FramesThatSkipANumberBeforeAnyLoginCannotMakeTheServerHoldMuch()
    {
        long before = GC.GetTotalMemory(forceFullCollection: true);
        using var client = new WireClient(Options.Ports.Game);
        for (int number = 2; number < 3000 && client.SendRaw(ConnectionLimitTests.Frame(number)); number++) { }

        client.AwaitClosed();
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, 50 << 20);
        Assert.Single(SandboxLog, logged => logged.Contains("skipped numbers"));
    }
}
