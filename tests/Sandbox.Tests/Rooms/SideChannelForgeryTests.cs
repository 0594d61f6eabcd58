using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stranger on the players' own address who sends an unreadable datagram with every security number, before the
/// players have sent their first: an empty pad change, or a message of no event at all. A datagram proves nothing of
/// its sender, so the players stay, their side channels still carry their moves, and the log says so once for each.
/// </summary>
public sealed class SideChannelForgeryTests : SandboxFixture
{
    public SideChannelForgeryTests()
        : base(PreparedAccount.MidGame) => Restart(Until(TimeSpan.FromHours(DictStatic.pvpNormalStartTime + 1)));

    /// <summary>An id that names no event.</summary>
    const EEventID NoEvent = (EEventID)30_000;

    [Fact]
    public void EmptyPadChangesWithEveryNumberLeaveABoutsPlayersIn()
    {
        var (host, guest, room) = MeetByCode("forged");
        ScriptedConnection[] players = [host.Battle, guest.Battle];
        EnterAndForge(players, player => EnterBoutByCode(player == host.Battle ? host : guest, room), eChangePad_NOT);
        host.Battle.Await(eYouCanStart_NOT);

        AssertStillPlays(players, eChangePad_NOT);
    }

    [Theory]
    [InlineData(eChangePad_NOT)]
    [InlineData(NoEvent)]
    public void UnreadableDatagramsWithEveryNumberLeaveATownsPlayersIn(EEventID forged)
    {
        var (first, second) = (Scripted("first").Join(), Scripted("second").Join());
        ScriptedConnection[] players = [first.Town, second.Town];
        EnterAndForge(players, town => EnterTown(town == first.Town ? first : second), forged);

        AssertStillPlays(players, forged);
    }

    /// <summary>
    /// The players enter and are offered their side channels; before they send anything more, the stranger sends its
    /// datagrams, twice, and then they say that they are ready.
    /// </summary>
    static void EnterAndForge(ScriptedConnection[] players, Action<ScriptedConnection> enter, EEventID forged)
    {
        foreach (var player in players)
        {
            enter(player);
            player.WaitUntil(() => player.IsSideChannelUp, "the offer of the side channel");
        }
        SendWithEveryNumber(players[0].OfferedUdpPort, forged);
        SendWithEveryNumber(players[0].OfferedUdpPort, forged);
        foreach (var player in players)
            player.Send(eIamReady_NOT);
    }

    static void EnterTown(ScriptedPlayer player)
    {
        player.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));
        player.Town.Ask(
            eTS_TOWN_ENTER_REQ,
            body => body.Put(player.Account.m_nAccountUID).Put(player.Account.m_sAuthCode).Put(false)
        );
    }

    /// <summary>An empty message, which no room can read, under each of the 65,536 security numbers.</summary>
    static void SendWithEveryNumber(int port, EEventID forged)
    {
        using var stranger = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        stranger.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var to = new IPEndPoint(IPAddress.Loopback, port);
        var message = new VEvent(forged) { m_bReliable = false };
        for (int number = short.MinValue; number <= short.MaxValue; number++)
        {
            stranger.SendTo(Packets.BuildDatagram(message, WireEnd.Client, Packets.Unnumbered, (short)number), to);
            // Paced as the network would carry them, so that the server's socket buffer drops none.
            if (number % 512 == 0)
                Thread.Sleep(1);
        }
    }

    /// <summary>Each player is answered over TCP, and a move sent by its side channel is reported back to it.</summary>
    void AssertStillPlays(ScriptedConnection[] players, EEventID forged)
    {
        foreach (var player in players)
        {
            // The room serves what arrived in order, so the answer shows that the stranger's datagrams are dealt with.
            Assert.True(player.Try(ePing_REQ, body => body.Put(1f)).IsOK());
            player.TakeAll(eActionChanged_NOT);
            Assert.True(player.SendByDatagram(eChangePad_NOT, body => body.Put((byte)3)));
            player.WaitUntil(
                () => !player.isConnected || player.TakeAll(eActionChanged_NOT).Count > 0,
                "the move sent by the side channel"
            );
            Assert.True(player.isConnected);
            player.SendByDatagram(eChangePad_NOT, body => body.Put((byte)0));
        }
        Assert.Equal(players.Length, SandboxLog.Count(line => line.Contains($"cannot be read as {forged}")));
        Assert.DoesNotContain(SandboxLog, line => line.Contains("sent a malformed"));
        Assert.Empty(LoggedErrors);
    }
}
