using System.Diagnostics;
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

    /// <summary>That of the first numbered event, which a player's readiness is.</summary>
    const int FirstNumber = 1;

    /// <summary>
    /// How long the stranger goes on sending once the first player has been warned, well within the time after which a
    /// player's unread datagrams are told of again.
    /// </summary>
    static readonly TimeSpan ForgingTime = TimeSpan.FromSeconds(5);

    /// <summary>How long the stranger goes on sending while no player has been warned.</summary>
    static readonly TimeSpan LongestForging = TimeSpan.FromSeconds(20);

    /// <summary>What the stranger's messages carry: nothing, unless a test gives them a body.</summary>
    VEventBuff? forgedBody;

    [Fact]
    public void EmptyPadChangesWithEveryNumberLeaveABoutsPlayersIn()
    {
        var (host, guest, room) = MeetByCode("forged");
        ScriptedConnection[] players = [host.Battle, guest.Battle];
        EnterAndForge(
            players,
            player => EnterBoutByCode(player == host.Battle ? host : guest, room),
            eChangePad_NOT,
            Packets.Unnumbered,
            wereRead: true
        );

        AssertStillPlays(players, eChangePad_NOT, wereRead: true);
    }

    /// <summary>
    /// A numbered copy, whose number the player's readiness bears, is not even read: the frame brings the player's own.
    /// A sound datagram fixes the player's side channel at the stranger's port, which nothing on the wire tells from
    /// the player's, so the player's move then goes by TCP.
    /// </summary>
    [Theory]
    [InlineData(eChangePad_NOT, Packets.Unnumbered)]
    [InlineData(NoEvent, Packets.Unnumbered)]
    [InlineData(eChangePad_NOT, FirstNumber)]
    public void UnreadableDatagramsWithEveryNumberLeaveATownsPlayersIn(EEventID forged, int packetNumber)
    {
        var (first, second) = (Scripted("first").Join(), Scripted("second").Join());
        ScriptedConnection[] players = [first.Town, second.Town];
        bool wereRead = packetNumber < FirstNumber;
        EnterAndForge(players, town => EnterTown(town == first.Town ? first : second), forged, packetNumber, wereRead);

        AssertStillPlays(players, forged, wereRead);
    }

    /// <summary>A message whose packed body does not unpack is told of once for each player, as other unreadable ones are.</summary>
    [Fact]
    public void PackedBodiesThatDoNotUnpackWithEveryNumberLeaveATownsPlayersIn()
    {
        forgedBody = new VEventBuff([9, 9, 9, 9], bIsCompress: true, fromPool: false);
        var (first, second) = (Scripted("first").Join(), Scripted("second").Join());
        ScriptedConnection[] players = [first.Town, second.Town];
        EnterAndForge(
            players,
            town => EnterTown(town == first.Town ? first : second),
            eChangePad_NOT,
            Packets.Unnumbered,
            wereRead: true
        );

        AssertStillPlays(players, eChangePad_NOT, wereRead: true);
    }

    /// <summary>
    /// The players enter and are offered their side channels; before they send anything more, the stranger sends its
    /// datagrams, and then they say that they are ready, and are let start.
    /// </summary>
    void EnterAndForge(
        ScriptedConnection[] players,
        Action<ScriptedConnection> enter,
        EEventID forged,
        int packetNumber,
        bool wereRead
    )
    {
        foreach (var player in players)
        {
            enter(player);
            player.WaitUntil(() => player.IsSideChannelUp, "the offer of the side channel");
        }
        Forge(players[0].OfferedUdpPort, forged, packetNumber, wereRead ? players.Length : 0);
        foreach (var player in players)
            player.Send(eIamReady_NOT);
        foreach (var player in players)
            player.Await(eYouCanStart_NOT);
    }

    static void EnterTown(ScriptedPlayer player)
    {
        player.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));
        player.Town.Ask(
            eTS_TOWN_ENTER_REQ,
            body => body.Put(player.Account.m_nAccountUID).Put(player.Account.m_sAuthCode).Put(false)
        );
    }

    /// <summary>
    /// Sends the datagrams with every number twice, and again while a player whose datagrams are read has not been
    /// warned of one: a burst outruns the server's socket buffer on a busy machine, which may drop a player's datagram
    /// among the others in each, and a loaded machine may take seconds to read the first.
    /// </summary>
    void Forge(int port, EEventID forged, int packetNumber, int warnings)
    {
        var forging = Stopwatch.StartNew();
        var until = LongestForging;
        SendWithEveryNumber(port, forged, packetNumber);
        do
        {
            SendWithEveryNumber(port, forged, packetNumber);
            if (until == LongestForging && Warned(forged) > 0)
                until = forging.Elapsed + ForgingTime;
        } while (
            !SpinWait.SpinUntil(() => Warned(forged) >= warnings, TimeSpan.FromSeconds(0.2)) && forging.Elapsed < until
        );
    }

    int Warned(EEventID forged) => SandboxLog.Count(line => line.Contains($"cannot be read as {forged}"));

    /// <summary>An empty message, which no room can read, under each of the 65,536 security numbers.</summary>
    void SendWithEveryNumber(int port, EEventID forged, int packetNumber)
    {
        using var stranger = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        stranger.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var to = new IPEndPoint(IPAddress.Loopback, port);
        var message = new VEvent(forged) { m_bReliable = false };
        if (forgedBody is not null)
            message.m_vBuff = forgedBody;
        for (int security = short.MinValue; security <= short.MaxValue; security++)
        {
            stranger.SendTo(Packets.BuildDatagram(message, WireEnd.Client, packetNumber, (short)security), to);
            // Paced as the network would carry them, so that the server's socket buffer drops few.
            if (security % 128 == 0)
                Thread.Sleep(1);
        }
    }

    /// <summary>Each player is answered over TCP, and a move that it sends is reported back to it.</summary>
    /// <param name="wereRead">
    /// Whether the rooms read the stranger's datagrams, each of which then has a log line and leaves the side channel to
    /// the player, who moves by it.
    /// </param>
    void AssertStillPlays(ScriptedConnection[] players, EEventID forged, bool wereRead)
    {
        foreach (var player in players)
        {
            // The room serves what arrived in order, so the answer shows that the stranger's datagrams are dealt with.
            Assert.True(player.Try(ePing_REQ, body => body.Put(1f)).IsOK());
            player.TakeAll(eActionChanged_NOT);
            Move(player, 3);
            player.WaitUntil(() => !player.isConnected || player.TakeAll(eActionChanged_NOT).Count > 0, "the move");
            Assert.True(player.isConnected);
            Move(player, 0);
        }
        int warned = wereRead ? players.Length : 0;
        Assert.Equal(warned, Warned(forged));
        Assert.DoesNotContain(SandboxLog, line => line.Contains("sent a malformed"));
        Assert.Empty(LoggedErrors);

        void Move(ScriptedConnection player, byte pad)
        {
            if (wereRead)
                Assert.True(player.SendByDatagram(eChangePad_NOT, body => body.Put(pad)));
            else
                player.Send(eChangePad_NOT, body => body.Put(pad));
        }
    }
}
