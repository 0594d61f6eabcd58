using System.Buffers.Binary;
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
        : base(PreparedAccount.MidGame) =>
        SetUp(() => Restart(Until(TimeSpan.FromHours(DictStatic.pvpNormalStartTime + 1))));

    const string Forged = "Pay me or else";

    /// <summary>A pad change that walks the hero.</summary>
    static readonly Action<VEventBuff> Pad = body => body.Put((byte)3);

    [Fact]
    public void AStrangersLinesNearbyAreNotHeardAsAPlayersButThePlayersOwnAre()
    {
        var (speaker, listener) = (Scripted("speaker").Join(), Scripted("listener").Join("Sorrel"));
        listener.EnterTown();
        using var stranger = new Stranger();
        var line = Unreliable(eAreaChat_NOT, body => body.Put(Forged));

        EnterAndForge(speaker.Town, () => EnterTownLoading(speaker), stranger, line);
        stranger.SendUnderEveryNumber(speaker.Town.OfferedUdpPort, line);

        // The speaker's own line comes after the stranger's in the server's queue of datagrams.
        var heard = new List<VChatMsg>();
        SendByDatagramUntil(
            speaker.Town,
            listener.Town,
            () =>
            {
                heard.AddRange(RoomReports.Lines(listener.Town.TakeAll(eActionChanged_NOT)));
                return heard.Exists(said => (said.m_strNick, said.m_strMsg) == (speaker.Nick, "Well met"));
            },
            "the speaker's own line",
            eAreaChat_NOT,
            body => body.Put("Well met")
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
        int guestUnit = guest.Battle.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>().uid;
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

        // The guest's own move comes after the stranger's in the server's queue of datagrams: the reports until the
        // room tells of it, and a tick more, tell of whatever the stranger's moved.
        var actors = new List<int>();
        SendByDatagramUntil(
            guest.Battle,
            guest.Battle,
            () => Reported(guestUnit),
            "the guest's own move",
            eChangePad_NOT,
            Pad
        );
        AwaitTwoTicks(guest.Battle);
        Assert.DoesNotContain(hostUnit, actors.Concat(RoomReports.Actors(guest.Battle.TakeAll(eActionChanged_NOT))));

        actors.Clear();
        SendByDatagramUntil(
            host.Battle,
            guest.Battle,
            () => Reported(hostUnit),
            "the host's own move",
            eChangePad_NOT,
            Pad
        );
        host.Battle.SendEvt(Unreadable(isPacked));
        Assert.True(SpinWait.SpinUntil(() => Warned() > 0, TimeSpan.FromSeconds(20)), "The warning never came.");
        Assert.True(host.Battle.Try(ePing_REQ, body => body.Put(1f)).IsOK());
        Assert.True(host.Battle.isConnected);
        Assert.Equal(1, Warned());
        stranger.AssertHeardNothing();
        Assert.Empty(LoggedErrors);

        bool Reported(int unit)
        {
            actors.AddRange(RoomReports.Actors(guest.Battle.TakeAll(eActionChanged_NOT)));
            return actors.Contains(unit);
        }
    }

    /// <summary>
    /// A stranger who sends junk copies of the player's next numbered events under every security number, before the
    /// player's first datagram, between that datagram and its frame, or once the player's source is fixed, keeps the
    /// player neither from being told by datagram nor from being heard.
    /// </summary>
    [Theory]
    [InlineData(Spray.BeforeTheCopy)]
    [InlineData(Spray.BetweenCopyAndFrame)]
    [InlineData(Spray.OnceFixed)]
    public void AStrangersJunkCopiesKeepNoPlayersLineNearbyUnheard(Spray spray)
    {
        var (speaker, listener) = (Scripted("speaker").Join(), Scripted("listener").Join("Sorrel"));
        listener.EnterTown();
        using var client = EnterTownByHand(speaker);
        using var stranger = new Stranger();

        ProveAmidJunk(client, stranger, spray, () => client.Await(eYouCanStart_NOT));
        client.SendUnreliable(eAreaChat_NOT, body => body.Put("Well met"));

        listener.Town.WaitUntil(
            () =>
                RoomReports
                    .Lines(listener.Town.TakeAll(eActionChanged_NOT))
                    .Any(said => (said.m_strNick, said.m_strMsg) == (speaker.Nick, "Well met")),
            "the speaker's own line"
        );
        stranger.AssertHeardNothing();
    }

    /// <summary>
    /// A stranger who knows the player's security number and sends junk copies of its first numbered event from many
    /// ports of the player's address, between the player's copy and its frame, keeps that pair from proving the
    /// player's source: the answer to the event comes by datagram.
    /// </summary>
    [Fact]
    public void AStrangerWhoSpraysFromManyPortsBetweenACopyAndItsFrameKeepsItFromProvingNothing()
    {
        var (player, other) = (Scripted("player").Join(), Scripted("other").Join("Sorrel"));
        using var client = EnterTownByHand(player);
        using var witness = EnterTownByHand(other);
        witness.SendNumbered(eIamReady_NOT);
        witness.Await(eYouCanStart_NOT);

        var ready = client.SendCopy(eIamReady_NOT);
        var junk = Unreliable(eAreaChat_NOT, body => body.Put(Forged));
        byte[] copy = Packets.BuildDatagram(junk, WireEnd.Client, client.NextNumber - 1, client.SecurityNumber);
        var to = new IPEndPoint(IPAddress.Loopback, client.OfferedUdpPort);
        for (int port = 0; port < 64; port++)
        {
            using var stranger = new Stranger();
            stranger.SendTo(copy, to);
        }
        // The port reads its datagrams in the order in which they came, so once a copy of the witness's has proved its
        // source, the stranger's have been read, before the player's frame.
        witness.PingUntilAnsweredByDatagram();
        client.SendFrame(ready);

        client.AwaitDatagram(eYouCanStart_NOT);
    }

    HandProvingClient EnterTownByHand(ScriptedPlayer player)
    {
        player.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));
        var client = new HandProvingClient(
            Options.Ports.Town,
            eTS_TOWN_ENTER_REQ,
            body => body.Put(player.Account.m_nAccountUID).Put(player.Account.m_sAuthCode).Put(false)
        );
        client.AwaitOfferAnd(eUnitAdd_NOT);
        return client;
    }

    [Theory]
    [InlineData(Spray.BeforeTheCopy)]
    [InlineData(Spray.BetweenCopyAndFrame)]
    [InlineData(Spray.OnceFixed)]
    public void AStrangersJunkCopiesKeepNoPlayersMovesFromTheOtherInABout(Spray spray)
    {
        var (host, guest, room) = MeetByCode("junk");
        EnterBoutByCode(guest, room);
        using var client = new HandProvingClient(
            Options.Ports.Battle,
            eBS_PVP_ROOM_ENTER_REQ,
            body =>
                body.Put(room)
                    .Put(host.Account.m_nAccountUID)
                    .Put(host.Account.m_sAuthCode)
                    .Put((short)0)
                    .Put(BoutByCode)
        );
        int hostUnit = client.AwaitOfferAnd(eUnitAdd_NOT).Read().Get<VCreateUnit>().uid;
        using var stranger = new Stranger();

        ProveAmidJunk(
            client,
            stranger,
            spray,
            () =>
            {
                guest.Battle.Send(eIamReady_NOT);
                guest.Battle.Await(eYouCanStart_NOT);
                client.Await(eYouCanStart_NOT);
            }
        );
        guest.Battle.TakeAll(eActionChanged_NOT);
        client.SendUnreliable(eChangePad_NOT, body => body.Put((byte)3));

        guest.Battle.WaitUntil(
            () => RoomReports.Actors(guest.Battle.TakeAll(eActionChanged_NOT)).Contains(hostUnit),
            "the host's own move"
        );
        stranger.AssertHeardNothing();
    }

    public enum Spray
    {
        BeforeTheCopy,
        BetweenCopyAndFrame,
        OnceFixed,
    }

    /// <summary>
    /// The client says that it is ready, its first numbered event, while the stranger sprays junk copies of the next
    /// numbers, before its copy or between the copy and its frame; or, once the client's pings have been answered by
    /// datagram, which shows its source fixed, the stranger sprays junk copies of the next numbers, and the next ping
    /// must be answered by datagram too. Otherwise the client pings until its source is fixed.
    /// </summary>
    static void ProveAmidJunk(HandProvingClient client, Stranger stranger, Spray spray, Action started)
    {
        if (spray == Spray.BeforeTheCopy)
            stranger.SendJunkOfTheNextNumbers(client);
        var ready = client.SendCopy(eIamReady_NOT);
        if (spray == Spray.BetweenCopyAndFrame)
            stranger.SendJunkOfTheNextNumbers(client, from: client.NextNumber - 1);
        client.SendFrame(ready);
        started();
        client.PingUntilAnsweredByDatagram();
        if (spray != Spray.OnceFixed)
            return;
        stranger.SendJunkOfTheNextNumbers(client);
        client.SendNumbered(ePing_REQ, body => body.Put(1f));
        client.AwaitDatagram(ePing_REQ + 1);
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
    /// Sends an event by datagram alone, each time after a ping whose two copies vouch for the side channel's source,
    /// until what the watcher is told shows it taken: while the stranger's datagrams fill the server's socket buffer, a
    /// copy or the event itself may be lost.
    /// </summary>
    static void SendByDatagramUntil(
        ScriptedConnection sender,
        ScriptedConnection watcher,
        Func<bool> isTaken,
        string what,
        EEventID id,
        Action<VEventBuff> write
    ) =>
        watcher.WaitUntil(
            () =>
            {
                if (isTaken())
                    return true;
                Assert.True(sender.Try(ePing_REQ, body => body.Put(1f)).IsOK());
                Assert.True(sender.SendByDatagram(id, write));
                return false;
            },
            what
        );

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

        /// <summary>
        /// A junk copy of each of the client's next four numbered events, from the given number on, under each security
        /// number that a client may be given, and all of it twice.
        /// </summary>
        public void SendJunkOfTheNextNumbers(HandProvingClient client, int? from = null)
        {
            var to = new IPEndPoint(IPAddress.Loopback, client.OfferedUdpPort);
            var junk = Unreliable(eAreaChat_NOT, body => body.Put(Forged));
            var copies = Enumerable
                .Range(from ?? client.NextNumber, 4)
                .Select(number => Packets.BuildDatagram(junk, WireEnd.Client, number, 0))
                .ToList();
            for (int round = 0; round < 2; round++)
            for (int security = 1; security <= short.MaxValue; security++)
            {
                foreach (byte[] copy in copies)
                {
                    BinaryPrimitives.WriteInt16LittleEndian(copy.AsSpan(sizeof(int)), (short)security);
                    socket.SendTo(copy, to);
                }
                if (security % 32 == 0)
                    Thread.Sleep(1);
            }
        }

        public void SendTo(byte[] datagram, IPEndPoint to) => socket.SendTo(datagram, to);

        /// <summary>Nothing of the players' came to the stranger.</summary>
        public void AssertHeardNothing() => Assert.Equal(0, socket.Available);

        public void Dispose() => socket.Dispose();
    }
}
