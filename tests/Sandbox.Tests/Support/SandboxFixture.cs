using System.Collections.Concurrent;
using System.Net;
using System.Reflection;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tarnvale.Client.Tests;
using VirtualLog = VirtualQorin.VirtualLog;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A sandbox in this process, on the built content. An error that one of its servers logs fails the test. Fixtures
/// without a client of their own run beside each other: their sandboxes share the tables and one cipher key, and each
/// hears the log lines of the work that it started.
/// </summary>
public abstract class SandboxFixture : SessionFixture
{
    /// <summary>The key of every sandbox and client in the process, which share one.</summary>
    protected const string CipherKey = "0123456789ABCDEFGHIJ";

    const short FirstServer = 1;
    protected const byte BoutByCode = 3;

    static readonly JsonSerializerOptions fields = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The fixture whose work is running, as the work's threads and tasks inherit it.</summary>
    static readonly AsyncLocal<SandboxFixture?> running = new();
    static readonly List<SandboxFixture> alive = [];

    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly List<ScriptedPlayer> players = [];
    readonly List<string> errors = [];
    readonly StringWriter logged = new();
    SandboxHost? host;
    SqliteConnection? documents;
    readonly Lock documentsInTurn = new();

    /// <param name="shape">Changes the options, such as its time-outs, before the sandbox starts.</param>
    /// <param name="hasClient">Whether the test plays the client's own session, which is one for the process.</param>
    /// <param name="isClockStepped">
    /// Whether the sandbox's clock stands still but for the test's steps of <see cref="SteppedClock"/>.
    /// </param>
    protected SandboxFixture(
        PreparedAccount accounts,
        Func<SandboxOptions, SandboxOptions>? shape = null,
        bool hasClient = false,
        bool isClockStepped = false
    )
        : base(hasClient)
    {
        if (isClockStepped)
            SteppedClock = new ManualClock(DateTimeOffset.UtcNow);
        VNetClient.LocalUdpPorts = [0];
        // Asked of the class rather than of the fixtures alive: one whose own constructor failed after this one's is
        // never disposed, and would fail every client's test after it.
        Assert.False(
            hasClient && GetType().GetCustomAttribute<CollectionAttribute>()?.Name != nameof(OneAtATime),
            "A test of the client's session runs alone: its class belongs to the OneAtATime collection."
        );
        lock (alive)
            alive.Add(this);
        running.Value = this;
        VirtualLog.showMethod = Route;
        Options = new(folder, Workspace.Content.Root, SandboxPorts.FindFree())
        {
            NewAccounts = accounts,
            CipherKey = CipherKey,
        };
        SetUp(() =>
        {
            Options = shape?.Invoke(Options) ?? Options;
            Restart(TimeSpan.Zero);
        });
    }

    /// <summary>
    /// Does a part of the fixture's setting up, and stops all that it started if that fails: a fixture whose
    /// constructor throws is never disposed, and its sandbox would run on for the rest of the process.
    /// </summary>
    protected T SetUp<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch
        {
            Release();
            throw;
        }
    }

    /// <inheritdoc cref="SetUp{T}"/>
    protected void SetUp(Action work) =>
        SetUp(() =>
        {
            work();
            return true;
        });

    /// <summary>The lines that the sandbox has logged so far, its servers' warnings among them.</summary>
    protected string[] SandboxLog
    {
        get
        {
            // A synchronised writer locks itself.
            lock (Log)
                return logged.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
    }

    /// <summary>The errors that the sandbox has logged so far, each of which fails the test.</summary>
    protected IReadOnlyList<string> LoggedErrors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    /// <summary>
    /// The sandbox's clock, which the test moves, where the fixture asked for one; a restart keeps it as it stands, and
    /// the test moves it in place of a shift.
    /// </summary>
    private protected ManualClock? SteppedClock { get; }

    /// <summary>What the next <see cref="Restart"/> starts the sandbox with.</summary>
    protected SandboxOptions Options { get; set; }

    /// <summary>
    /// Runs the sandbox's clock at that pace from the next start. A room waits its real twenty seconds for the players
    /// who were found for it, which a busy machine may take to send them in, and gives up a player who left, or a room
    /// that all have left, after a real second, so that a test that waits for that need not wait long.
    /// </summary>
    /// <param name="arrivalWait">In real seconds.</param>
    /// <param name="returnWait">In real seconds.</param>
    /// <param name="lateWait">In real seconds; the arrival wait unless given.</param>
    protected void RunRoomsFaster(double pace, double arrivalWait = 20, double returnWait = 1, double? lateWait = null)
    {
        var real = (double seconds) => TimeSpan.FromSeconds(seconds * pace);
        Options = Options with
        {
            ClockPace = pace,
            Rooms = new()
            {
                ArrivalWait = real(arrivalWait),
                ReturnWait = real(returnWait),
                LateWait = lateWait is { } late ? real(late) : null,
                CloseDelay = real(1),
                WarClearing = real(0.5),
                WarFirstLineUp = real(1),
                WarNextLineUp = real(0.2),
                WarBout = real(1),
            },
        };
    }

    /// <summary>Waits that long on the sandbox's clock.</summary>
    protected void Wait(TimeSpan onTheSandboxClock) => Thread.Sleep(onTheSandboxClock / Options.ClockPace);

    public override void Dispose()
    {
        Release();
        Assert.Empty(errors);
    }

    /// <summary>Stops the sandbox and lets go of all that the fixture holds.</summary>
    void Release()
    {
        players.ForEach(player => player.Dispose());
        documents?.Dispose();
        Stop();
        // What the session's end logs, such as the emptied tables, is no sandbox's.
        lock (alive)
            alive.Remove(this);
        running.Value = null;
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    protected static string Json<T>(T value) => JsonSerializer.Serialize(value, fields);

    /// <summary>Starts the sandbox again on the same accounts, with its clock that far ahead.</summary>
    protected void Restart(TimeSpan clockShift)
    {
        running.Value = this;
        Stop();
        var options = Options with { ClockShift = clockShift };
        host = Task.Run(() => SandboxHost.StartAsync(options, Log, SteppedClock)).Result;
    }

    protected ScriptedPlayer Scripted(string guestId)
    {
        // The test's own flow, whose connections log as this fixture's too.
        running.Value = this;
        var player = new ScriptedPlayer(Options.Ports, guestId);
        // Tests play several players at once, each on a thread of its own.
        lock (players)
            players.Add(player);
        return player;
    }

    /// <summary>A guild of two: "master", who founded it, and a member whom it took in, named Sorrel.</summary>
    protected (ScriptedPlayer Master, ScriptedPlayer Member, long Guild) GuildOfTwo(string member)
    {
        var master = Scripted("master").Join();
        long guild = master.FoundGuild("Otters");
        var joined = Scripted(member).Join("Sorrel");
        joined.ApplyToGuild("Otters");
        master.AcceptGuildApplicants();
        return (master, joined, guild);
    }

    /// <summary>Two players who search for a bout with one code, and the room that they are both sent to.</summary>
    protected (ScriptedPlayer Host, ScriptedPlayer Guest, int Room) MeetByCode(string code)
    {
        var (host, guest) = (Scripted("host").Join(), Scripted("guest").Join());
        foreach (var player in new[] { host, guest })
            player.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put(code).Put(FirstServer));
        int room = host.AwaitMatch(eGS_PVP_CODE_MATCH_NOT);
        Assert.Equal(room, guest.AwaitMatch(eGS_PVP_CODE_MATCH_NOT));
        return (host, guest, room);
    }

    /// <summary>Enters the room of a bout found by code, which must let the player in.</summary>
    protected static void EnterBoutByCode(ScriptedPlayer player, int room) =>
        Assert.True(player.TryEnterBattle(eBS_PVP_ROOM_ENTER_REQ, room, body => body.Put(BoutByCode)).IsOK());

    /// <summary>The account as it has been committed.</summary>
    private protected Account Stored(long uid)
    {
        using var database = new Database(folder);
        return database.Read(uid)!;
    }

    /// <summary>The account's document as it has been committed, read as it is stored and without a transaction.</summary>
    protected string StoredDocument(long uid)
    {
        // One connection, which players on threads of their own read through in turn.
        lock (documentsInTurn)
            return ReadDocument(uid);
    }

    string ReadDocument(long uid)
    {
        if (documents is null)
        {
            documents = new SqliteConnection(
                $"Data Source={Path.Combine(folder, "accounts.db")};Mode=ReadOnly;Pooling=False"
            );
            documents.Open();
        }
        using var command = new SqliteCommand("SELECT document FROM accounts WHERE uid = $uid", documents);
        command.Parameters.AddWithValue("$uid", uid);
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>The guild as it has been committed.</summary>
    private protected Guild? StoredGuild(long uid)
    {
        using var database = new Database(folder);
        using var store = database.Begin();
        return store.FindGuild(uid);
    }

    /// <summary>Changes what is stored, in a transaction of the test's own beside the sandbox's.</summary>
    private protected void Store(Action<Transaction> change)
    {
        using var database = new Database(folder);
        using var store = database.Begin();
        change(store);
        store.Commit();
    }

    /// <summary>Every guild as it has been committed.</summary>
    private protected List<Guild> StoredGuilds()
    {
        using var database = new Database(folder);
        using var store = database.Begin();
        return store.AllGuilds();
    }

    /// <summary>
    /// Makes an account's or a guild's stored document unreadable until the result is disposed, as a fault in the
    /// middle of a transaction that reads it would: the transaction fails where it meets it.
    /// </summary>
    /// <param name="table">"accounts" or "guilds".</param>
    /// <param name="spoilt">What is stored meanwhile.</param>
    protected IDisposable Spoiled(string table, long uid, string spoilt = "{")
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "accounts.db")};Pooling=False");
        connection.Open();
        string document = (string)Run($"SELECT document FROM {table} WHERE uid = $uid", "")!;
        Run($"UPDATE {table} SET document = $document WHERE uid = $uid", spoilt);
        return new Restoring(() =>
        {
            Run($"UPDATE {table} SET document = $document WHERE uid = $uid", document);
            connection.Dispose();
        });

        object? Run(string sql, string value)
        {
            using var command = new SqliteCommand(sql, connection);
            command.Parameters.AddWithValue("$uid", uid);
            command.Parameters.AddWithValue("$document", value);
            return command.ExecuteScalar();
        }
    }

    /// <summary>
    /// Makes every commit that changes the account's stored document fail until the result is disposed, as a full disk
    /// would.
    /// </summary>
    protected IDisposable Unstorable(long uid)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "accounts.db")};Pooling=False");
        connection.Open();
        Run(
            $"CREATE TRIGGER unstorable BEFORE UPDATE ON accounts WHEN OLD.uid = {uid} "
                + "BEGIN SELECT RAISE(ABORT, 'the disk is full'); END"
        );
        return new Restoring(() =>
        {
            Run("DROP TRIGGER unstorable");
            connection.Dispose();
        });

        void Run(string sql)
        {
            using var command = new SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
        }
    }

    sealed class Restoring(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }

    /// <summary>Holds that the request is refused with that code, and that the stored account stays as it was.</summary>
    protected void AssertRefused(ScriptedPlayer player, EEventID request, Action<VEventBuff>? body, VError code)
    {
        string before = Json(Stored(player.Account.m_nAccountUID));
        Assert.Equal((request, code), (request, player.Game.Try(request, body).m_eRetValue));
        Assert.Equal(before, Json(Stored(player.Account.m_nAccountUID)));
    }

    /// <summary>Finds the player an arena, enters it and lands where the room put the player's hero.</summary>
    protected static (int Room, VCreateUnit Unit) LandInTheArena(ScriptedPlayer player)
    {
        int room = FindTheArena(player);
        return (room, LandInTheArena(player, room));
    }

    /// <summary>Searches for an arena and waits until one is found for the player.</summary>
    protected static int FindTheArena(ScriptedPlayer player)
    {
        player.Game.Ask(eGS_SURVIVAL_MATCH_REQ, body => body.Put(FirstServer));
        return player.AwaitMatch(eGS_SURVIVAL_MATCH_OK_NOT);
    }

    /// <summary>
    /// Enters the arena, for the first time or again, and lands the player's new hero where the room put it or at the
    /// point that <paramref name="pick"/> chooses.
    /// </summary>
    protected static VCreateUnit LandInTheArena(
        ScriptedPlayer player,
        int room,
        Func<VCreateUnit, (float X, float Z)>? pick = null
    )
    {
        Assert.True(player.TryEnterBattle(eBS_SURVIVAL_ROOM_ENTER_REQ, room).IsOK());
        var mine = player.Battle.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>();
        player.Battle.Send(eIamReady_NOT);
        player.Battle.Await(eYouCanStart_NOT);
        var (x, z) = pick?.Invoke(mine) ?? (mine.x, mine.z);
        player.Battle.Send(eSurvivalRevive_NOT, body => body.Put(mine.uid).Put(x).Put(z).Put(true));
        player.Battle.Await(eUnitRevived_NOT);
        return mine;
    }

    /// <summary>Holds the server's own company back from every search, however long it waits.</summary>
    private protected void KeepCompanyAway()
    {
        var realm = host!.Realm;
        lock (realm.Gate)
            realm.Matching.CompanyWait = TimeSpan.MaxValue;
    }

    /// <summary>How many events the servers have answered since the start.</summary>
    private protected int EventsAnswered
    {
        get
        {
            var realm = host!.Realm;
            lock (realm.Gate)
                return realm.Answers.Count;
        }
    }

    /// <summary>
    /// How many events the servers will have answered when they serve the next event with that id, not counting it:
    /// the count stops at the server's answer, whenever its client wakes to read it.
    /// </summary>
    private protected Task<int> EventsAnsweredBefore(EEventID id)
    {
        var realm = host!.Realm;
        var counted = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (realm.Gate)
            realm.Served = (_, evt) =>
            {
                if (evt.m_eEventID != id)
                    return;
                realm.Served = null;
                counted.SetResult(realm.Answers.Count);
            };
        return counted.Task;
    }

    /// <summary>
    /// From now on, for each event from that address, how long the servers take from its arrival to its answer: its wait
    /// behind others' events and its own serving, without its client's own wait to be woken on a busy machine.
    /// </summary>
    private protected ConcurrentQueue<(EEventID Event, TimeSpan Took)> AnswerTimesFrom(IPAddress address)
    {
        var realm = host!.Realm;
        var arrived = new ConcurrentDictionary<VEvent, long>(ReferenceEqualityComparer.Instance);
        var took = new ConcurrentQueue<(EEventID, TimeSpan)>();
        lock (realm.Gate)
        {
            realm.Arrived = (peer, evt) =>
            {
                if (peer.RemoteEndPoint.Address.Equals(address))
                    arrived[evt] = realm.Clock.GetTimestamp();
            };
            realm.Served = (_, evt) =>
            {
                if (arrived.TryRemove(evt, out long at))
                    took.Enqueue((evt.m_eEventID, realm.Clock.GetElapsedTime(at)));
            };
        }
        return took;
    }

    /// <summary>
    /// From now on, for each event from that address, how many requests of others' signed-in connections the servers
    /// served between its taking its place among the turns at the gate and its own serving: its wait behind them,
    /// whatever the machine's speed. What is served before then, while its own preparing or a busy machine keeps its
    /// thread on its way to the gate, is no turn that the gate chose over it. Others' logins are not counted: a
    /// connection before its login is a party of its own at the gate, the player's as much as a stranger's, and a
    /// stranger who comes back on a new connection is paced by its address's bounds.
    /// </summary>
    private protected ConcurrentQueue<(EEventID Event, int Ahead)> EventsServedAheadFrom(IPAddress address)
    {
        var realm = host!.Realm;
        int served = 0;
        var placed = new ConcurrentDictionary<VEvent, int>(ReferenceEqualityComparer.Instance);
        var ahead = new ConcurrentQueue<(EEventID, int)>();
        lock (realm.Gate)
        {
            realm.TookItsPlace = (peer, evt) =>
            {
                if (peer.RemoteEndPoint.Address.Equals(address))
                    placed[evt] = Volatile.Read(ref served);
            };
            realm.Served = (_, evt) =>
            {
                if (placed.TryRemove(evt, out int at))
                    ahead.Enqueue((evt.m_eEventID, served - at));
                else if (evt.m_eEventID != eAccountLogin_REQ)
                    served++;
            };
        }
        return ahead;
    }

    /// <summary>
    /// From now on, for each sign-in of those guests from that address, how many logins and other requests before a login
    /// from the address the servers served between its arrival and its own serving: its wait behind the address's
    /// strangers, in the address's line of logins and then among the turns at the gate.
    /// </summary>
    private protected ConcurrentQueue<int> ServedAheadOfSignIns(IPAddress address, IReadOnlySet<string> guestIds)
    {
        var realm = host!.Realm;
        int served = 0;
        var arrived = new ConcurrentDictionary<VEvent, int>(ReferenceEqualityComparer.Instance);
        var ahead = new ConcurrentQueue<int>();
        lock (realm.Gate)
        {
            realm.Arrived = (peer, evt) =>
            {
                if (
                    evt.m_eEventID == eAccountLogin_REQ
                    && peer.RemoteEndPoint.Address.Equals(address)
                    && SignsInAsOneOf(evt, guestIds)
                )
                    arrived[evt] = Volatile.Read(ref served);
            };
            realm.Served = (peer, evt) =>
            {
                if (arrived.TryRemove(evt, out int at))
                    ahead.Enqueue(served - at);
                else if (
                    peer.RemoteEndPoint.Address.Equals(address)
                    && (evt.m_eEventID == eAccountLogin_REQ || !peer.IsLoggedIn)
                )
                    served++;
            };
        }
        return ahead;
    }

    /// <summary>Whether a sign-in is one of the guests'; a stranger's may be anything.</summary>
    static bool SignsInAsOneOf(VEvent login, IReadOnlySet<string> guestIds)
    {
        try
        {
            login.Read().Get(out short _).Get(out string id);
            return guestIds.Contains(id);
        }
        catch (MalformedBodyException)
        {
            return false;
        }
        finally
        {
            login.m_vBuff.ResetReadIdx();
        }
    }

    /// <summary>How many events of one client's connection have taken their place among the turns at the gate from now on.</summary>
    private protected Func<int> PlacesTakenBy(IPEndPoint client) =>
        CountedFrom(client, (realm, count) => realm.TookItsPlace = count);

    /// <summary>How many events of one client's connection the servers have served from now on.</summary>
    private protected Func<int> ServedFrom(IPEndPoint client) =>
        CountedFrom(client, (realm, count) => realm.Served = count);

    /// <summary>Counts, from now on, the events of one client's connection that the realm tells of by the hook set.</summary>
    Func<int> CountedFrom(IPEndPoint client, Action<Realm, Action<NetPeer, VEvent>> setHook)
    {
        var realm = host!.Realm;
        int counted = 0;
        lock (realm.Gate)
            setHook(
                realm,
                (peer, _) =>
                {
                    if (peer.RemoteEndPoint.Equals(client))
                        Interlocked.Increment(ref counted);
                }
            );
        return () => Volatile.Read(ref counted);
    }

    /// <summary>
    /// From now on, the messages with that id that the battle room of that uid sends, each with the room's time when it
    /// sent it, in their order.
    /// </summary>
    private protected ConcurrentQueue<(EEventID Message, TimeSpan At)> ToldBy(int room, params EEventID[] ids)
    {
        var realm = host!.Realm;
        var told = new ConcurrentQueue<(EEventID, TimeSpan)>();
        lock (realm.Gate)
            realm.Told = (sender, message, at) =>
            {
                if (sender.Uid == room && ids.Contains(message.m_eEventID))
                    told.Enqueue((message.m_eEventID, at));
            };
        return told;
    }

    /// <summary>How many events with that id have arrived at the servers from now on, served or not.</summary>
    private protected Func<int> Arrivals(EEventID id)
    {
        var realm = host!.Realm;
        int arrived = 0;
        lock (realm.Gate)
            realm.Arrived = (_, evt) =>
            {
                if (evt.m_eEventID == id)
                    Interlocked.Increment(ref arrived);
            };
        return () => Volatile.Read(ref arrived);
    }

    /// <summary>
    /// Until a room has ticked twice since the events sent before, as the answers to two pings show, each of which a
    /// tick answers: whatever the room would have told of them in its first tick has come before the second answer.
    /// </summary>
    private protected static void AwaitTwoTicks(ScriptedConnection room)
    {
        for (int tick = 0; tick < 2; tick++)
            Assert.True(room.Try(ePing_REQ, body => body.Put(1f)).IsOK());
    }

    /// <summary>
    /// Holds the realm's gate until the result is disposed, as a long run of others' requests would: no server serves
    /// anything meanwhile.
    /// </summary>
    private protected IDisposable HoldingTheGate()
    {
        var (held, release) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        var holder = new Thread(() =>
        {
            lock (host!.Realm.Gate)
            {
                held.Set();
                release.Wait();
            }
        });
        holder.Start();
        held.Wait();
        return new Restoring(() =>
        {
            release.Set();
            holder.Join();
        });
    }

    /// <summary>Has the open battle room of that uid do something on its own thread.</summary>
    private protected void InRoom(int uid, Action<BattleRoom> work)
    {
        var realm = host!.Realm;
        BattleRoom room;
        lock (realm.Gate)
            room = realm.Battles.Find(uid) ?? throw new InvalidOperationException($"No room {uid} is open.");
        room.Post(() => work(room));
    }

    /// <summary>Fells the hero of the account's player, who is in the open battle room of that uid.</summary>
    private protected void Fell(int room, long account) =>
        InRoom(room, open => open.Players.Single(player => player.Account == account && !player.HasLeft).Unit!.Die());

    /// <summary>Until the battle room of that uid has closed, its delay after its result passed.</summary>
    private protected void AwaitRoomClosed(int uid)
    {
        var realm = host!.Realm;
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    lock (realm.Gate)
                        return realm.Battles.Find(uid) is null;
                },
                TimeSpan.FromSeconds(60)
            ),
            $"Room {uid} never closed."
        );
    }

    /// <summary>
    /// Until the battle room of that uid has seen the account's player go, or has closed: the room hears of a closed
    /// connection in its own time.
    /// </summary>
    private protected void AwaitGone(int room, long account)
    {
        bool HasGone()
        {
            try
            {
                return Seen(room, open => open.Players.Any(player => player.Account == account && player.HasLeft));
            }
            catch (InvalidOperationException)
            {
                return true;
            }
        }
        Assert.True(Polled(HasGone, gone => gone), $"Room {room} never saw account {account}'s player go.");
    }

    /// <summary>Reads the open battle room of that uid on its own thread.</summary>
    private protected T Seen<T>(int room, Func<BattleRoom, T> look)
    {
        var seen = new TaskCompletionSource<T>();
        InRoom(room, open => seen.SetResult(look(open)));
        Assert.True(seen.Task.Wait(TimeSpan.FromSeconds(30)), "The room answers.");
        return seen.Task.Result;
    }

    /// <summary>The shift of the clock that makes it that time of the day now.</summary>
    protected static TimeSpan Until(TimeSpan timeOfDay) => timeOfDay - DateTimeOffset.UtcNow.TimeOfDay;

    /// <summary>The shift of the clock to an hour into the raid's opening hours.</summary>
    protected static TimeSpan InRaidHours => Until(OpeningHours.Raid.Opens + TimeSpan.FromHours(1));

    /// <summary>The first of the coming half days at which that holds, whatever the day of the week it is now.</summary>
    protected static TimeSpan Until(DateTimeOffset now, Func<DateTimeOffset, bool> holds)
    {
        for (var shift = TimeSpan.Zero; ; shift += TimeSpan.FromHours(12))
            if (holds(now + shift))
                return shift;
    }

    /// <summary>The shift of the clock to a moment of the world boss's open days that the next hour stays in.</summary>
    protected static TimeSpan UntilTheBossIsOpen(DateTimeOffset now) =>
        Until(now, moment => Seasons.BossIsOpen(moment) && Seasons.BossIsOpen(moment.AddHours(1)));

    /// <summary>
    /// The shift of the clock that makes it five minutes into the war that the guild has applied for. Its hour follows
    /// from the moment of the application on the sandbox's clock, which may be shifted or run faster than the real one.
    /// </summary>
    private protected TimeSpan IntoTheWar(long guild) =>
        (StoredGuild(guild)!.War.Start ?? throw new InvalidOperationException("The guild has applied for no war."))
        + TimeSpan.FromMinutes(5)
        - DateTimeOffset.UtcNow;

    /// <summary>The stored account once it meets the condition, or as it is after thirty seconds.</summary>
    private protected Account WaitFor(ScriptedPlayer player, Func<Account, bool> condition) =>
        Polled(() => Stored(player.Account.m_nAccountUID), condition);

    /// <summary>
    /// What <paramref name="look"/> sees once it meets the condition, looked at again every little while, or what it
    /// sees after thirty seconds: a wait for what the servers do in their own time, however slowly a busy machine runs.
    /// </summary>
    protected static T Polled<T>(Func<T> look, Func<T, bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            var seen = look();
            if (condition(seen) || waited.Elapsed > TimeSpan.FromSeconds(30))
                return seen;
            Thread.Sleep(20);
        }
    }

    /// <summary>Drops the logged errors that hold this text: those that the test brings about on purpose.</summary>
    protected void Forgive(string text)
    {
        lock (errors)
            errors.RemoveAll(error => error.Contains(text));
    }

    void Stop() => Task.Run(() => host?.DisposeAsync().AsTask() ?? Task.CompletedTask).Wait();

    /// <summary>
    /// The sandbox's log, its servers' connections' warnings among them, and the warnings of the engine's log from the
    /// work that the fixture started.
    /// </summary>
    TextWriter Log => field ??= TextWriter.Synchronized(logged);

    /// <summary>A line from work that no fixture started goes to every fixture, so that no error goes unseen.</summary>
    static void Route(int level, string text)
    {
        if (running.Value is { } fixture)
        {
            fixture.NoteError(level, text);
            return;
        }
        lock (alive)
            alive.ForEach(each => each.NoteError(level, text));
    }

    void NoteError(int level, string text)
    {
        if (level == VirtualLog.ErrorLevel)
            lock (errors)
                errors.Add(text);
        else if (level == VirtualLog.WarningLevel)
            Log.WriteLine(text);
    }
}
