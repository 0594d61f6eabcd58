using System.Diagnostics;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// What one connection may make the servers hold, before its login and after. It weighs the whole process's memory,
/// so it runs alone.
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

    /// <summary>
    /// A login's answer is the whole account, so a client that asks for it again and again and reads none of it would
    /// have the server keep every copy.
    /// </summary>
    [Fact]
    public void AClientThatReadsNoAnswerIsClosedBeforeTheServerHoldsMuchForIt()
    {
        long before = GC.GetTotalMemory(forceFullCollection: true);
        using var client = new WireClient(Options.Ports.Game);
        var login = WireClient.Event(
            eAccountLogin_REQ,
            body =>
            {
                body.Put((short)1).Put("reader").Put((byte)3).Put("");
                body.Put("").Put(0UL).Put("").Put("").Put(new VPellmarchLoginInfo());
            }
        );
        byte[] logins =
        [
            .. Enumerable
                .Repeat(Packets.BuildFrame(login, WireEnd.Client, Packets.Unnumbered), 100)
                .SelectMany(frame => frame),
        ];
        var sending = Stopwatch.StartNew();
        while (client.SendRaw(logins) && sending.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(50);

        Assert.InRange(sending.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(30));
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, 50 << 20);
        Assert.Single(SandboxLog, logged => logged.Contains("reads nothing"));
        Scripted("witness").Join().Game.Ask(eGS_POST_LIST_REQ);
    }
}
