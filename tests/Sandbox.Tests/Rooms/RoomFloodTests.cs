namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A member of a bout who sends one message without pause. Each that the room answers, a ping or a request that it
/// refuses, cost the room more than reading it cost the server, so the room's queue grew without end, and its tick,
/// which served the whole queue before it updated the room, no longer came to the other player's answers.
/// </summary>
public sealed class RoomFloodTests() : SandboxFixture(PreparedAccount.MidGame)
{
    const int MessagesInABurst = 5000;
    const int MostBursts = 200;

    [Theory]
    [InlineData(ePing_REQ)]
    [InlineData(eUnitRevived_REQ)] // which a bout refuses
    public async Task AMemberWhoOutrunsItsRoomIsPutOutAndTheBoutGoesOn(EEventID flooded)
    {
        var (host, guest, room) = MeetByCode("flood");
        EnterBoutByCode(host, room);
        host.Battle.Send(eIamReady_NOT);
        using var hostile = Entered(guest, room);
        host.Battle.Await(eYouCanStart_NOT);

        // It reads what the room sends, so that only its own flood can close its connection.
        var closed = Task.Run(hostile.AwaitClosed);
        var burst = Burst(WireClient.Event(flooded, body => body.Put(1f)));
        for (int sent = 0; sent < MostBursts && !closed.IsCompleted && hostile.SendRaw(burst); sent++) { }

        var patience = Task.Delay(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        Assert.True(await Task.WhenAny(closed, patience) == closed, "The flooding member's connection is still open.");
        AwaitTwoTicks(host.Battle);
        host.Battle.Send(eChangePad_NOT, body => body.Put((byte)3));
        host.Battle.WaitUntil(() => host.Battle.TakeAll(eActionChanged_NOT).Count > 0, "the player's move");
        Assert.Single(SandboxLog, line => line.Contains("of its messages wait for battle room"));
    }

    /// <summary>The player's entry into the bout, on a connection that sends whatever it is given.</summary>
    WireClient Entered(ScriptedPlayer player, int room)
    {
        var client = new WireClient(Options.Ports.Battle);
        var account = player.Account;
        client.Send(
            eBS_PVP_ROOM_ENTER_REQ,
            body => body.Put(room).Put(account.m_nAccountUID).Put(account.m_sAuthCode).Put((short)0).Put(BoutByCode)
        );
        Assert.True(client.Await(eBS_PVP_ROOM_ENTER_REQ + 1).IsOK());
        client.Send(eIamReady_NOT);
        return client;
    }

    static byte[] Burst(VEvent message)
    {
        var frame = Packets.BuildFrame(message, WireEnd.Client, Packets.Unnumbered);
        return [.. Enumerable.Repeat(frame, MessagesInABurst).SelectMany(bytes => bytes)];
    }
}
