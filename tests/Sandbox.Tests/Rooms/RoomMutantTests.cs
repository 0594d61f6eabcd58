using System.Diagnostics;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// The smallest of the messages that the room fuzzer found a room could not bear, each sent to a town that a good
/// player shares: the room refuses it alone, logs no error, and goes on serving the good player.
/// </summary>
public sealed class RoomMutantTests() : SandboxFixture(PreparedAccount.MidGame)
{
    /// <param name="payload">The event id, whether the body is packed, its size and the body, before the cipher.</param>
    [Theory]
    [InlineData(true, "0500 01 04000000 09090909")] // a button whose body claims to be packed, by the side channel
    public void TheTownRefusesAMutantAloneAndGoesOn(bool byDatagram, string payload)
    {
        var good = Scripted("good").Join();
        good.EnterTown();
        var hostile = Scripted("hostile").Join();
        hostile.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));
        using var client = new RoomFuzzClient(Options.Ports.Town);
        var account = hostile.Account;
        var entry = new VEventBuff().Put(account.m_nAccountUID).Put(account.m_sAuthCode).Put(false);
        client.Send(eTS_TOWN_ENTER_REQ, entry.Content.ToArray());
        client.Await(eUnitAdd_NOT);
        var waited = Stopwatch.StartNew();
        while (!client.HasSideChannel && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(1);

        client.SendPayload(Convert.FromHexString(payload.Replace(" ", "")), byDatagram, client.NextNumber());
        // By the same way, so that its answer comes once the case has been dealt with.
        client.SendPayload(RoomFuzzClient.Payload(ePing_REQ, new VEventBuff().Put(1f).Content), byDatagram, -1);
        client.TryAwait(ePing_ACK, TimeSpan.FromSeconds(2));

        good.Town.Try(ePing_REQ, body => body.Put(1f));
        Assert.True(good.Town.isConnected);
        Assert.Empty(LoggedErrors);
    }
}
