using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stranger on the players' own address who sends a player's room events under every security number, while the
/// player loads and has sent no datagram yet, and again once it plays. None of them counts as the player's, nothing
/// that the room sends the player goes to the stranger, and the player's own datagrams count as soon as its link has
/// vouched for their source.
/// </summary>
public sealed class SideChannelForgeryTests : SandboxFixture
{
    public SideChannelForgeryTests()
        : base(PreparedAccount.MidGame) => Restart(Until(TimeSpan.FromHours(DictStatic.pvpNormalStartTime + 1)));

    const string Forged = "Pay me or else";

    [Fact]
    public void AStrangersLinesNearbyAreNotHeardAsAPlayersButThePlayersOwnAre()
    {
        var (speaker, listener) = (Scripted("speaker").Join(), Scripted("listener").Join("Sorrel"));
        listener.EnterTown();
        using var stranger = new Stranger();
        var line = Unreliable(eAreaChat_NOT, body => body.Put(Forged));

        EnterAndForge(speaker.Town, () => EnterTownLoading(speaker), stranger, line);
        stranger.SendUnderEveryNumber(speaker.Town.OfferedUdpPort, line);
        LetTheSpraySettle(speaker.Town);
        Assert.True(speaker.Town.SendByDatagram(eAreaChat_NOT, body => body.Put("Well met")));

        var heard = new List<VChatMsg>();
        listener.Town.WaitUntil(
            () =>
            {
                heard.AddRange(RoomReports.Lines(listener.Town.TakeAll(eActionChanged_NOT)));
                return heard.Exists(said => (said.m_strNick, said.m_strMsg) == (speaker.Nick, "Well met"));
            },
            "the speaker's own line"
        );
        Assert.DoesNotContain(heard, said => said.m_strMsg == Forged);
        stranger.AssertHeardNothing();
    }

    /// <summary>
    /// The stranger's pad changes and presses move nobody; the player's own move, and a datagram of its that cannot be
    /// read, an empty pad change or one whose packed body does not unpack, is dropped with a warning and ends nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStrangersPadChangesAndPressesMoveNoPlayerInABoutButThePlayersOwnDo(bool isPacked)
    {
        var (host, guest, room) = MeetByCode("forged");
        EnterBoutByCode(guest, room);
        using var stranger = new Stranger();
        VEvent[] moves =
        [
            Unreliable(eChangePad_NOT, body => body.Put((byte)3)),
            Unreliable(eChangeButton_NOT, body => body.Put((ushort)0).Put(true)),
        ];

        int hostUnit = 0;
        EnterAndForge(
            host.Battle,
            () =>
            {
                EnterBoutByCode(host, room);
                hostUnit = host.Battle.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>().uid;
                guest.Battle.Send(eIamReady_NOT);
            },
            stranger,
            moves
        );
        guest.Battle.Await(eYouCanStart_NOT);
        guest.Battle.TakeAll(eActionChanged_NOT);
        stranger.SendUnderEveryNumber(host.Battle.OfferedUdpPort, moves);

        LetTheSpraySettle(host.Battle, guest.Battle);
        Assert.DoesNotContain(hostUnit, RoomReports.Actors(guest.Battle.TakeAll(eActionChanged_NOT)));

        Assert.True(host.Battle.SendByDatagram(eChangePad_NOT, body => body.Put((byte)3)));
        guest.Battle.WaitUntil(
            () => RoomReports.Actors(guest.Battle.TakeAll(eActionChanged_NOT)).Contains(hostUnit),
            "the host's own move"
        );
        host.Battle.SendEvt(Unreadable(isPacked));
        Assert.True(SpinWait.SpinUntil(() => Warned() > 0, TimeSpan.FromSeconds(20)), "The warning never came.");
        Assert.True(host.Battle.Try(ePing_REQ, body => body.Put(1f)).IsOK());
        Assert.True(host.Battle.isConnected);
        Assert.Equal(1, Warned());
        stranger.AssertHeardNothing();
        Assert.Empty(LoggedErrors);
    }

    /// <summary>
    /// The player enters and is offered its side channel; while it loads, before it sends any datagram, the stranger
    /// sends its events under every number, and then the player says that it is ready, and is let start.
    /// </summary>
    static void EnterAndForge(ScriptedConnection player, Action enter, Stranger stranger, params VEvent[] forged)
    {
        enter();
        player.WaitUntil(() => player.IsSideChannelUp, "the offer of the side channel");
        stranger.SendUnderEveryNumber(player.OfferedUdpPort, forged);
        player.Send(eIamReady_NOT);
        player.Await(eYouCanStart_NOT);
    }

    /// <summary>
    /// Gives the server the time to read the stranger's datagrams, which the room has served long before its next ticks
    /// answer the pings; and the pings' two copies vouch for a side channel whose readiness was lost among them.
    /// </summary>
    static void LetTheSpraySettle(params ScriptedConnection[] players)
    {
        Thread.Sleep(500);
        foreach (var player in players)
            Assert.True(player.Try(ePing_REQ, body => body.Put(1f)).IsOK());
    }

    int Warned() => SandboxLog.Count(logged => logged.Contains($"cannot be read as {eChangePad_NOT}"));

    static void EnterTownLoading(ScriptedPlayer player)
    {
        player.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));
        player.Town.Ask(
            eTS_TOWN_ENTER_REQ,
            body => body.Put(player.Account.m_nAccountUID).Put(player.Account.m_sAuthCode).Put(false)
        );
    }

    static VEvent Unreadable(bool isPacked) =>
        new(eChangePad_NOT)
        {
            m_bReliable = false,
            m_vBuff = isPacked ? new VEventBuff([9, 9, 9, 9], bIsCompress: true, fromPool: false) : new VEventBuff(),
        };

    static VEvent Unreliable(EEventID id, Action<VEventBuff> write)
    {
        var message = new VEvent(id) { m_bReliable = false };
        write(message.Write());
        return message;
    }

    /// <summary>Somebody else on the loopback, with a UDP socket of its own.</summary>
    sealed class Stranger : IDisposable
    {
        readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);

        public Stranger() => socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));

        /// <summary>Each event under each of the 65,536 security numbers, and all of it twice, for what a full
        /// socket buffer of the server drops.</summary>
        public void SendUnderEveryNumber(int port, params VEvent[] messages)
        {
            var to = new IPEndPoint(IPAddress.Loopback, port);
            for (int round = 0; round < 2; round++)
            for (int security = short.MinValue; security <= short.MaxValue; security++)
            {
                foreach (var message in messages)
                    socket.SendTo(
                        Packets.BuildDatagram(message, WireEnd.Client, Packets.Unnumbered, (short)security),
                        to
                    );
                // Paced as the network would carry them, so that the server's socket buffer drops few.
                if (security % 128 == 0)
                    Thread.Sleep(1);
            }
        }

        /// <summary>Nothing of the players' came to the stranger.</summary>
        public void AssertHeardNothing() => Assert.Equal(0, socket.Available);

        public void Dispose() => socket.Dispose();
    }
}
