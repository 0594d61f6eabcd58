using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A player beside a hundred strangers on its own address, who open connections, sign up, log in, send bad requests,
/// junk datagrams and half-sent frames, read slowly and enter and leave the town, signs in, selects its hero, enters its
/// town, plays a ladder bout and a raid to their ends, and its side channel answers in each room throughout. It plays
/// the same steps once before the crowd comes, and prints how long it waited for each step both times.
/// </summary>
[Collection(nameof(OneAtATime))]
public sealed class PlayerBesideACrowdTests : SandboxFixture
{
    const short BestServer = 1;
    const byte Ladder = 1;
    const byte Difficulty = 1;
    const int Pests = 60;
    const int SlowReaders = 10;
    const int Roamers = 10;

    /// <summary>Long enough for a raid's fight on the room's AI, and for a bout that runs to its time limit.</summary>
    static readonly TimeSpan aFight = TimeSpan.FromSeconds(120);

    /// <summary>Long enough for each of the strangers to have come once on a busy machine.</summary>
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    /// <summary>How many pings the player has sent by datagram, each of which carries its count.</summary>
    float pingsSent;

    public PlayerBesideACrowdTests()
        : base(PreparedAccount.Seasoned) =>
        SetUp(() =>
        {
            RunRoomsFaster(pace: 8);
            Restart(IntoTheLadderAndTheRaid());
        });

    [Fact]
    public void APlayerBesideAHundredStrangersOnItsAddressPlaysItsBoutAndItsRaidToTheirEnds()
    {
        var quiet = Play("quiet");
        using (Crowd(quiet.TownSide, quiet.BattleSide))
        {
            var crowded = Play("crowded");
            Report(quiet.Waits, crowded.Waits);
        }
    }

    /// <summary>The player's steps, each timed from its request to what the player waits for.</summary>
    (List<(string Step, TimeSpan Waited)> Waits, int TownSide, int BattleSide) Play(string name)
    {
        List<(string, TimeSpan)> waits = [];
        T Timed<T>(string step, Func<T> work)
        {
            var clock = Stopwatch.StartNew();
            var done = work();
            waits.Add((step, clock.Elapsed));
            return done;
        }

        var player = Scripted(name);
        Timed("login", () => player.LogIn());
        Timed("select", () => player.Game.Ask(eGS_UNIT_SELECT_REQ, body => body.Put(player.Hero.idUnit)));
        Timed(
            "chat",
            () =>
                player.Chat.Ask(
                    eCS_LOGIN_REQ,
                    body => body.Put(player.Account.m_nAccountUID).Put(player.Account.m_sAuthCode)
                )
        );
        Timed("town", player.EnterTown);
        Timed("town_ping", () => PingByDatagram(player.Town));
        int bout = Timed("bout_found", () => FindLadderBout(player));
        using var bouting = Timed(
            "bout_started",
            () => Start(player, eBS_PVP_ROOM_ENTER_REQ, bout, body => body.Put(Ladder))
        );
        Timed("bout_ended", () => PlayToTheEnd(bouting, eBS_PVP_NORMAL_FINISH_NOT));
        int battleSide = bouting.OfferedUdpPort;
        int raid = Timed("raid_found", () => FindRaid(player));
        var boss = RaidRoom.Boss(Difficulty)!;
        using var raiding = Timed(
            "raid_started",
            () => Start(player, eBS_RAID_ROOM_ENTER_REQ, raid, body => body.Put(Difficulty).Put(boss.sRaidID))
        );
        Timed("raid_ended", () => PlayToTheEnd(raiding, eBS_RAID_SUCCESS_NOT, eBS_RAID_FAILED_NOT));
        Timed("town_ping_after", () => PingByDatagram(player.Town));
        int townSide = player.Town.OfferedUdpPort;
        player.Dispose();
        return (waits, townSide, battleSide);
    }

    static int FindLadderBout(ScriptedPlayer player)
    {
        player.Game.Ask(eGS_PVP_NORMAL_MATCH_REQ, body => body.Put(BestServer));
        return player.AwaitMatch(eGS_PVP_NORMAL_MATCH_NOT);
    }

    static int FindRaid(ScriptedPlayer player)
    {
        player.Game.Ask(eGS_RAID_MATCH_REQ, body => body.Put(Difficulty).Put("").Put(BestServer));
        var found = player.Game.Await(eGS_RAID_MATCH_OK_NOT).Read();
        found.Get(out byte _).Get(out string _).Get(out ushort _).Get(out int room);
        return room;
    }

    /// <summary>
    /// Enters the room on a connection of its own, as the client does for each room, says it is ready, waits for the room
    /// to let it start, and hands its hero to the room's AI.
    /// </summary>
    ScriptedConnection Start(ScriptedPlayer player, EEventID entry, int room, Action<VEventBuff> rest)
    {
        var connection = new ScriptedConnection(Options.Ports.Battle);
        var answer = connection.Try(
            entry,
            body =>
            {
                body.Put(room).Put(player.Account.m_nAccountUID).Put(player.Account.m_sAuthCode).Put((short)0);
                rest(body);
            }
        );
        Assert.True(answer.IsOK(), $"{entry}: {answer.m_eRetValue}");
        connection.Send(eIamReady_NOT);
        connection.Await(eYouCanStart_NOT, aFight);
        connection.Send(eActivateAi_NOT);
        connection.Send(eAutoPlay_NOT, body => body.Put(true));
        return connection;
    }

    /// <summary>
    /// Lets the room's AI fight for the player, pinging by datagram alone all the while, until the room ends: each ping
    /// is answered, or the room's end comes first, after which the room answers no more.
    /// </summary>
    bool PlayToTheEnd(ScriptedConnection room, params EEventID[] ends)
    {
        var fought = Stopwatch.StartNew();
        while (!PingByDatagram(room, ends))
            Assert.True(fought.Elapsed < aFight, $"The room never ended with any of {string.Join(", ", ends)}.");
        return true;
    }

    /// <summary>
    /// A ping sent by the side channel alone, which the room answers only once it knows the source for the player's. The
    /// answer says when its ping was sent, here the ping's own count, so that an earlier ping's late answer is not taken
    /// for it.
    /// </summary>
    /// <returns>Whether one of those events came instead of the answer.</returns>
    bool PingByDatagram(ScriptedConnection room, params EEventID[] instead)
    {
        float ping = ++pingsSent;
        Assert.True(room.SendByDatagram(ePing_REQ, body => body.Put(ping)), "The room closed the player's link.");
        bool isEnded = false;
        room.WaitUntil(
            () =>
                room.TakeAll(ePing_ACK).Exists(answer => Answers(answer, ping))
                || (isEnded = room.TakeAll(instead).Count > 0),
            $"the answer to ping {ping} by datagram"
        );
        return isEnded;
    }

    /// <summary>Whether the answer is that of the ping: its nested body starts with the time that the ping carried.</summary>
    static bool Answers(VEvent answer, float ping)
    {
        var nested = new VEventBuff();
        answer.Read().Get(nested);
        return nested.Get<float>() == ping;
    }

    static void Report(List<(string Step, TimeSpan Waited)> quiet, List<(string Step, TimeSpan Waited)> crowded)
    {
        for (int step = 0; step < quiet.Count; step++)
            Console.WriteLine(
                $"{quiet[step].Step}: {quiet[step].Waited.TotalMilliseconds:F0} ms alone, {crowded[step].Waited.TotalMilliseconds:F0} ms beside the crowd"
            );
    }

    /// <summary>
    /// The hundred strangers, all but the half-sent frames on the player's own address, once each of them has come, until
    /// disposed.
    /// </summary>
    IDisposable Crowd(int townSide, int battleSide)
    {
        var stop = new CancellationTokenSource();
        var ports = Options.Ports;
        var come = new CountdownEvent(Pests + SlowReaders + Roamers + 1);
        List<Thread> threads =
        [
            .. Enumerable
                .Range(0, Pests)
                .Select(pest => new Thread(() =>
                    new GamePest(ports.Game, "127.0.0.1", pest % 2 == 0 ? $"pest {pest}" : null, pest, pest)
                    {
                        Answered = Once(come),
                    }.Run(stop.Token)
                )),
            .. Enumerable
                .Range(0, SlowReaders)
                .Select(reader => new Thread(() => ReadSlowly(reader, Once(come), stop.Token))),
            .. Enumerable.Range(0, Roamers).Select(roamer => new Thread(() => Roam(roamer, Once(come), stop.Token))),
            new(() => SendJunk([townSide, battleSide], Once(come), stop.Token)),
        ];
        threads.ForEach(thread => thread.Start());
        var churn = new ConnectionChurn(ports.Game, threadCount: 2, goingPast: 100);
        var halfSent = new HalfSentFlood(ports.Game, perAddress: 2);
        var crowd = new Stopping(() =>
        {
            stop.Cancel();
            churn.Dispose();
            halfSent.Dispose();
            threads.ForEach(thread => thread.Join());
            come.Dispose();
        });
        if (!come.Wait(patience, TestContext.Current.CancellationToken))
        {
            int missing = come.CurrentCount;
            crowd.Dispose();
            Assert.Fail($"{missing} of the strangers never came.");
        }
        return crowd;
    }

    /// <summary>Tells once that a stranger has come, however often it is called.</summary>
    static Action Once(CountdownEvent come)
    {
        int told = 0;
        return () =>
        {
            if (Interlocked.Exchange(ref told, 1) == 0)
                come.Signal();
        };
    }

    /// <summary>
    /// Signs up and asks without pause, reading nothing, so that the answers wait on the server; again when closed. It has
    /// come once its sign-up is sent.
    /// </summary>
    void ReadSlowly(int reader, Action come, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            using var client = new WireClient(Options.Ports.Game);
            using var closing = stop.Register(client.Dispose);
            if (!client.Send(eAccountLogin_REQ, WireClient.GuestLogin($"slow reader {reader}")))
                continue;
            come();
            while (!stop.IsCancellationRequested && client.Send(eGS_POST_LIST_REQ)) { }
        }
    }

    /// <summary>
    /// Signs in, enters the town and leaves it, again and again, taking whatever the server refuses. It has come once it
    /// has entered the town.
    /// </summary>
    void Roam(int roamer, Action come, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            using var stranger = new ScriptedPlayer(Options.Ports, $"roamer {roamer}");
            try
            {
                stranger.Join($"Roamer{roamer}");
                stranger.EnterTown();
                come();
                stranger.WalkTo(1, 1);
            }
            // A stranger takes whatever befalls it, a refusal, a closed link or a wait in vain, and comes again.
            catch (Exception) { }
        }
    }

    /// <summary>
    /// Datagrams under made-up security numbers to the servers' side channels. It has come once it has sent one under
    /// every number.
    /// </summary>
    static void SendJunk(int[] ports, Action come, CancellationToken stop)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var junk = new byte[64];
        for (short number = 0; !stop.IsCancellationRequested; number++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(junk.AsSpan(sizeof(int)), number);
            foreach (int port in ports)
                try
                {
                    socket.SendTo(junk, new IPEndPoint(IPAddress.Loopback, port));
                }
                // The system's word of an earlier datagram that nobody took.
                catch (SocketException) { }
            if (number == -1)
                come();
        }
    }

    /// <summary>A moment on the sandbox's clock when both the ladder and the raid stay open for the next hours.</summary>
    static TimeSpan IntoTheLadderAndTheRaid()
    {
        var now = DateTimeOffset.UtcNow;
        for (var shift = TimeSpan.Zero; shift < TimeSpan.FromDays(2); shift += TimeSpan.FromMinutes(30))
            if (
                new[] { now + shift, now + shift + TimeSpan.FromHours(2) }.All(moment =>
                    OpeningHours.Ladder.IsOpen(moment) && OpeningHours.Raid.IsOpen(moment)
                )
            )
                return shift;
        throw new InvalidOperationException("The ladder and the raid are never open together.");
    }

    sealed class Stopping(Action stop) : IDisposable
    {
        public void Dispose() => stop();
    }
}
