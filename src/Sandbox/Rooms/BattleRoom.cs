using System.Collections.Concurrent;
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;

namespace Tarnvale.Sandbox;

/// <summary>
/// One match of the room logic, on a thread of its own. The battle server hands it entries and input from its
/// connections' thread; the room queues them and serves them at the start of its next tick, sixty a second, so that
/// nothing else ever touches the room's state. A kind of match subclasses it and says where its units start, who its
/// company is and how it ends; the accounts are changed only through <see cref="Commit"/>, under the realm's gate.
/// </summary>
abstract class BattleRoom : HostedRoom
{
    static readonly TimeSpan tickSpan = TimeSpan.FromSeconds(1 / PREFER_FPS);

    /// <summary>
    /// The most messages of one connection that wait for the room's thread. A client sends a few a second, and a stalled
    /// sandbox's backlog some hundreds; one that sends pings or requests without pause, each of which the room answers,
    /// outran the room, whose queue held more every tick.
    /// </summary>
    public const int MostWaiting = 4096;

    /// <summary>The most that one tick adds to <see cref="Awake"/>; a longer gap is a stall of the sandbox.</summary>
    static readonly TimeSpan longestTick = TimeSpan.FromSeconds(1);

    readonly ConcurrentQueue<Action> inbox = new();
    readonly List<BattlePlayer> players = [];

    /// <summary>The hero that each account entered with, once its entry is paid. Under the realm's gate.</summary>
    readonly Dictionary<long, short> entered = [];
    readonly TimeProvider clock;
    readonly long openedAt;
    Thread? thread;
    Action? onClosed;
    volatile bool stopping;

    /// <summary>Set under the realm's gate when the room stops waiting for its found players, none of whom has come.</summary>
    volatile bool givenUp;
    volatile bool closed;
    TimeSpan? closesAt;
    TimeSpan lastPresent;
    TimeSpan lastTick;

    protected BattleRoom(
        Realm realm,
        IReadOnlyList<MatchTicket> tickets,
        string fieldName,
        FightType fightType,
        UniversalContents contents,
        short bossID = -1,
        TimeProvider? clock = null
    )
        : base(fieldName, fightType, SkipCheck.None, contents, bossID, clock ?? realm.Clock)
    {
        Realm = realm;
        Tickets = tickets;
        this.clock = clock ?? realm.Clock;
        openedAt = this.clock.GetTimestamp();
    }

    /// <summary>How long a match waits for a player that was found but has not come.</summary>
    protected TimeSpan ArrivalWait => Timings.ArrivalWait;

    /// <summary>How long a match waits for a player that has lost its connection, or for anybody once all have left.</summary>
    protected TimeSpan ReturnWait => Timings.ReturnWait ?? Timings.ArrivalWait;

    /// <summary>How long a match that somebody has entered waits for the found players who have not come.</summary>
    protected TimeSpan LateWait => Timings.LateWait ?? Timings.ArrivalWait;

    /// <summary>The sandbox's waits for its rooms.</summary>
    protected RoomTimings Timings => Realm.Options.Rooms;

    public int Uid { get; internal set; }
    public Realm Realm { get; }

    /// <summary>The players whom the matchmaking sent here. Nobody else may enter.</summary>
    public IReadOnlyList<MatchTicket> Tickets { get; }

    public IReadOnlyList<BattlePlayer> Players => players;

    /// <summary>Set once the room has let its players start.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Set once the room has decided its result; nothing is granted after that.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Whether the match waits for every player who was found before it lets the first one start.</summary>
    protected virtual bool WaitsForEveryone => true;

    /// <summary>The kind of match that this room plays.</summary>
    public abstract MatchKind Kind { get; }

    /// <summary>
    /// Whether the account was found for this room, which has not ended, and has yet to pay its entry: a search counts
    /// these against the account's tickets. Under the realm's gate.
    /// </summary>
    public bool AwaitsEntryOf(long account) => Holds(account) && !entered.ContainsKey(account);

    /// <summary>Whether the account was found for this room, which has not decided its result. Under the realm's gate.</summary>
    public bool Holds(long account) => !IsFinished && !stopping && !givenUp && TicketOf(account) is not null;

    /// <summary>Whether the room still waits for its found players, none of whom has entered it. Under the realm's gate.</summary>
    public bool AwaitsItsFirstEntry => entered.Count == 0 && !IsFinished && !stopping && !givenUp;

    /// <summary>
    /// Stops waiting for the found players, none of whom has entered, as the wait running out would: nobody may enter
    /// any more, and the room ends at its next tick. Under the realm's gate.
    /// </summary>
    public void GiveUpWaiting() => givenUp = true;

    /// <summary>Whether the account has paid its entry. Under the realm's gate.</summary>
    protected bool HasPaid(long account) => entered.ContainsKey(account);

    /// <summary>
    /// Whether a player who comes back must bring the hero that it entered with, as a client does after a lost
    /// connection: the rivals and mates of a found match were made for that hero, and at its level.
    /// </summary>
    protected virtual bool KeepsTheHeroThatEntered => true;

    /// <summary>The request that enters a room of this kind.</summary>
    public abstract EEventID EnterRequest { get; }

    /// <summary>The game server's notice that tells a found player where the room is.</summary>
    public abstract VEvent FoundNotice();

    /// <summary>The time since the room opened, on the room's clock (the realm's), which a room's own rules go by.</summary>
    protected TimeSpan Elapsed => clock.GetElapsedTime(openedAt);

    /// <summary>
    /// The time that the room has ticked through, which its waits for players go by: while the sandbox stalls, nobody's
    /// entry or return can be read, so a stall is no time that the players kept the room waiting.
    /// </summary>
    protected TimeSpan Awake { get; private set; }

    // On the connections' thread, under the realm's gate.

    /// <summary>
    /// Checks the entry and takes what it costs on the first entry only. The account is the transaction's copy; the
    /// caller commits it, and then seats the player with <see cref="Seat(Admission)"/>.
    /// </summary>
    /// <exception cref="Refusal">The player was not sent here, the match is over, or a rule of the mode refuses.</exception>
    public Admission Admit(NetPeer peer, Account account, VEventBuff rest)
    {
        Refusal.Unless(!IsFinished && !stopping && !givenUp, eFRET_ROOM_NOT_EXISTS);
        var ticket = TicketOf(account.Uid);
        Refusal.Unless(ticket is not null, eFRET_ROOM_NOT_PERMISSION);
        var hero = account.Heroes.GetValueOrDefault(account.Visit.Hero ?? -1);
        Refusal.Unless(hero is not null, eFRET_ROOM_NOT_PERMISSION);
        CheckEntry(account, rest);
        bool pays = !entered.TryGetValue(account.Uid, out short enteredWith);
        Refusal.Unless(pays || enteredWith == hero.Id || !KeepsTheHeroThatEntered, eFRET_ROOM_NOT_PERMISSION);
        if (pays)
            PayEntry(account, hero);
        return new(new BattlePlayer(peer, account.Uid, account.Nick, this), hero.Info, pays);
    }

    /// <summary>
    /// Seats an admitted player once its payment is committed, so that the room answers no entry that is not paid. A
    /// payment that is not committed leaves the entry unpaid, and the next entry pays again.
    /// </summary>
    public void Seat(Admission admission)
    {
        if (admission.Pays)
            entered[admission.Player.Account] = admission.Hero.idUnit;
        Post(() => Seat(admission.Player, admission.Hero));
    }

    /// <summary>An entry that the room has checked and charged, whose player it seats once the charge is committed.</summary>
    public sealed record Admission(BattlePlayer Player, VUnitInfo Hero, bool Pays);

    /// <summary>
    /// Queues work for the room's thread. A closed room takes none: its players may stay connected to read the result,
    /// and whatever they sent would wait for good.
    /// </summary>
    /// <returns>Whether the room took it.</returns>
    public bool Post(Action work)
    {
        lock (inbox)
        {
            if (closed)
                return false;
            inbox.Enqueue(work);
            return true;
        }
    }

    /// <returns>Whether the room took it: a closed room takes nothing, and its sender's request is the server's to refuse.</returns>
    /// <remarks>A connection that has more waiting than <see cref="MostWaiting"/> is closed, and its message dropped.</remarks>
    public bool Receive(BattlePlayer player, VEvent message)
    {
        if (!player.TryQueue(MostWaiting))
        {
            PutOutFlooding(player);
            return true;
        }
        if (Post(() => Serve(player, message)))
            return true;
        player.Served();
        return false;
    }

    void PutOutFlooding(BattlePlayer player)
    {
        player.Peer.Warn(
            "outruns its room",
            $"closed {player.Peer} of account {player.Account}: {MostWaiting} of its messages wait for battle room {Uid}"
        );
        player.Peer.Close();
    }

    public void Leave(BattlePlayer player) => Post(() => Remove(player));

    /// <summary>Ends the connections of an account's player, whose leaving then follows as any other.</summary>
    public void Expel(long account) =>
        Post(() =>
        {
            foreach (var player in players.Where(player => player.Account == account))
                player.Peer.Close();
        });

    /// <summary>Starts the thread. <paramref name="closed"/> runs under the gate once the room has ended.</summary>
    public void Start(Action closed)
    {
        onClosed = closed;
        thread = new Thread(Run) { IsBackground = true, Name = $"Battle room {Uid}" };
        thread.Start();
    }

    /// <summary>Ends the thread without a result, for the server's stop.</summary>
    public void Stop()
    {
        stopping = true;
        if (thread is not null && thread != Thread.CurrentThread)
            thread.Join();
    }

    /// <summary>One tick: the queued work, the room logic, then the mode's rules. The benchmark calls it directly.</summary>
    public void Tick()
    {
        KeepAwakeTime();
        ServeArrived();
        Advance();
        if (!HasStarted && IsDueToStart())
            LetStart();
        if (!IsFinished)
            Step();
        if (players.Exists(player => !player.HasLeft))
            lastPresent = Awake;
        else if (!IsFinished && (givenUp || Awake - lastPresent >= DesertedAfter))
            OnDeserted();
        if (IsFinished && closesAt is null)
            closesAt = Elapsed + Timings.CloseDelay;
    }

    /// <summary>A room that nobody has entered waits for its found players; one that all have left, for their return.</summary>
    TimeSpan DesertedAfter => players.Count == 0 ? ArrivalWait : ReturnWait;

    // On the room's thread.

    /// <summary>
    /// Serves what was queued before the tick began: whatever comes meanwhile waits for the next, so that a client that
    /// sends without pause cannot keep the tick from the room's update.
    /// </summary>
    void ServeArrived()
    {
        for (int due = inbox.Count; due > 0 && inbox.TryDequeue(out var work); due--)
            work();
    }

    void KeepAwakeTime()
    {
        var now = Elapsed;
        Awake += TimeSpan.FromTicks(Math.Min((now - lastTick).Ticks, longestTick.Ticks));
        lastTick = now;
    }

    /// <summary>
    /// What the entry request says after the common fields, and who sends it, checked against the room on every
    /// entry, a return after a lost connection too.
    /// </summary>
    protected virtual void CheckEntry(Account account, VEventBuff rest) { }

    /// <summary>
    /// Spends what entering costs. The first entry pays; coming back after a lost connection does not. It runs on the
    /// connections' thread, so what the room keeps of it goes through <see cref="Post"/>.
    /// </summary>
    protected virtual void PayEntry(Account account, Hero hero) { }

    /// <summary>The new unit of a player, placed where it starts.</summary>
    protected abstract VCreateUnit Describe(BattlePlayer player, VUnitInfo hero);

    /// <summary>The answer to the entry request, before anything else that the player hears of the room.</summary>
    protected virtual VEvent EnterAnswer(BattlePlayer player) => new(EnterRequest + 1);

    /// <summary>Tells a player of its own unit, and of whatever the mode shows it before it starts.</summary>
    protected virtual void Greet(BattlePlayer player, VCreateUnit mine) =>
        player.Peer.Send(RoomMessages.UnitAdd(mine, mine: true));

    /// <summary>The rules of the mode, after each tick of the room logic until the room has finished.</summary>
    protected virtual void Step() { }

    /// <summary>The players have been let start.</summary>
    protected virtual void OnStarted() { }

    /// <summary>A player has left, or lost its connection; its unit has gone.</summary>
    protected virtual void OnLeft(BattlePlayer player) { }

    /// <summary>
    /// Nobody has come for <see cref="ArrivalWait"/>, or been back for <see cref="ReturnWait"/> since all left. The match
    /// ends without a result unless overridden.
    /// </summary>
    protected virtual void OnDeserted() => Finish();

    /// <summary>A player has come back with a new connection after losing its old one.</summary>
    protected virtual void OnReturned(BattlePlayer player) { }

    /// <summary>Serves what <see cref="RoomInput"/> does not. A request that the room has no use for is refused.</summary>
    protected virtual void ServeOwn(BattlePlayer player, VEvent message)
    {
        if (message.m_eEventID.ToString().EndsWith("_REQ", StringComparison.Ordinal))
            Refuse(player, message.m_eEventID, eFRET_FAILED);
    }

    /// <summary>Answers the player's request with the code, with a line of the log as a server's refusal has.</summary>
    protected void Refuse(BattlePlayer player, EEventID request, VError code)
    {
        var refusal = new VEvent(request + 1);
        refusal.Write(code);
        player.Peer.Send(refusal);
        NoteRefused(player, request, code);
    }

    /// <summary>
    /// Answers a request that the player may not make with how things stand, to it alone, where the mode's notice
    /// is the answer that its client awaits; the log takes it as a refusal.
    /// </summary>
    protected void AnswerRefused(BattlePlayer player, EEventID request, VEvent standing)
    {
        player.Peer.Send(standing);
        NoteRefused(player, request, eFRET_ROOM_NOT_PERMISSION);
    }

    void NoteRefused(BattlePlayer player, EEventID request, VError code) =>
        Realm.RoomRefusals.Note(new(player.Account, null), request, code, $" in battle room {Uid}");

    /// <summary>A unit that the room adds itself: a bot, a mate, a monster. It counts as loaded at once.</summary>
    protected UniversalUnit AddCompany(VCreateUnit record, bool fights)
    {
        var unit = AddUnit(record);
        base.ReadyUnit(unit.uid);
        if (fights)
            unit.Automatic(true);
        Reveal(unit);
        return unit;
    }

    /// <summary>Gives a player a new unit of its own, in place of the one it had, and tells the others of it.</summary>
    protected UniversalUnit Embody(BattlePlayer player, VCreateUnit record)
    {
        // The unit that it leaves behind no longer hears the room, or the player would be told its own moves twice.
        if (player.Unit is { } earlier)
            Disconnect(earlier.uid);
        var unit = AddUnit(record);
        base.ReadyUnit(unit.uid);
        player.Unit = unit;
        player.Known.Add(unit.uid);
        Connect(unit.uid, player.Peer.Send);
        player.Peer.Send(RoomMessages.UnitAdd(record, mine: true));
        Reveal(unit);
        return unit;
    }

    /// <summary>Tells every started player who does not know the unit yet of it.</summary>
    protected void Reveal(UniversalUnit unit)
    {
        VEvent? message = null;
        foreach (var player in players)
        {
            if (!player.HasStarted || player.HasLeft || !player.Known.Add(unit.uid))
                continue;
            message ??= RoomMessages.UnitAdd(Record(unit), mine: false);
            player.Peer.Send(message);
        }
    }

    /// <summary>
    /// Decides the match: from now on its rules stop, the players' heroes come to rest, and the room closes a little
    /// later. A client waits for its hero to finish its move before it shows the result, and a guard or a hold that
    /// outlasted the room would never be told to end.
    /// </summary>
    protected void Finish()
    {
        IsFinished = true;
        foreach (var player in players)
            player.Unit?.LetGo();
    }

    /// <summary>Changes stored accounts in one transaction, under the realm's gate. A throw keeps nothing.</summary>
    protected void Commit(IEnumerable<long> accounts, Action<Account> change) =>
        Commit(store =>
        {
            foreach (long uid in accounts)
                if (store.Find(uid) is { } account)
                    change(account);
        });

    /// <summary>
    /// Changes whatever is stored in one transaction, under the realm's gate. A throw keeps nothing, so a result that
    /// pays and records is paid and recorded together, or neither.
    /// </summary>
    protected void Commit(Action<Transaction> change)
    {
        lock (Realm.Gate)
        {
            using var store = Realm.Database.Begin();
            change(store);
            store.Commit();
        }
    }

    /// <summary>Sends to the players who are here, the sender of what caused it included.</summary>
    protected void Tell(VEvent message)
    {
        Realm.Told?.Invoke(this, message, Elapsed);
        foreach (var player in players)
            if (!player.HasLeft)
                player.Peer.Send(message);
    }

    /// <summary>The game server's notice of a found match, which names this room: a byte the client skips, the address and the uid.</summary>
    protected VEvent Notice(EEventID id)
    {
        var notice = new VEvent(id);
        notice.Write().Put((byte)0).Put(ProtocolServer.Host).Put((ushort)Realm.Options.PublicPorts.Battle).Put(Uid);
        return notice;
    }

    /// <summary>Writes a start into the record.</summary>
    protected static VCreateUnit At(VCreateUnit record, int zone, VirtualQorin.Vector3 point, float pitch)
    {
        (record.zone, record.x, record.y, record.z, record.pitch) = (zone, point.x, point.y, point.z, pitch);
        return record;
    }

    /// <summary>Places a hero at the field's PvP start of its seat; seat 0 is the friendly side.</summary>
    protected VCreateUnit AtPvpStart(VCreateUnit record, int seat, bool actived = true)
    {
        ((UniversalField)field).data.GetSelectiveStarting(
            FieldEventFilter.PVP,
            seat,
            out int zone,
            out var point,
            out float pitch
        );
        (record.friendly, record.actived) = (seat == 0, actived);
        return At(record, zone, point, pitch);
    }

    protected BattlePlayer? PlayerOf(int uid) => players.Find(player => player.Uid == uid && !player.HasLeft);

    protected MatchTicket? TicketOf(long account) => Tickets.FirstOrDefault(ticket => ticket.Account == account);

    /// <summary>The start of every ticket's player counts once, even after a lost connection.</summary>
    protected int SeatOf(long account) => Tickets.ToList().FindIndex(ticket => ticket.Account == account);

    protected static VCreateUnit Record(UniversalUnit unit) =>
        unit.Locate(
            new VCreateUnit
            {
                nickname = unit.nickname,
                unitInfo = unit.unitInfo,
                monsterInfo = unit.mobInfo,
                friendly = unit.friendly,
                actived = !unit.die,
            }
        );

    public override void ReadyUnit(int uid)
    {
        if (PlayerOf(uid) is not { Unit.isLoading: true } player)
            return;
        base.ReadyUnit(uid);
        if (HasStarted)
            Begin(player);
    }

    /// <summary>A match starts once everybody who was found is ready, or once the late have been waited for.</summary>
    bool IsDueToStart()
    {
        if (!players.Exists(IsReady))
            return false;
        return !WaitsForEveryone
            || Awake >= LateWait
            || Tickets.All(ticket => players.Exists(player => IsReady(player) && player.Account == ticket.Account));
    }

    static bool IsReady(BattlePlayer player) => !player.HasLeft && player.Unit is { isLoading: false };

    void LetStart()
    {
        HasStarted = true;
        foreach (var player in players.Where(player => !player.HasLeft && player.Unit is { isLoading: false }))
            Begin(player);
        OnStarted();
    }

    /// <summary>Lets one player start, with the units that it has not been told of, and tells the others of it.</summary>
    void Begin(BattlePlayer player)
    {
        var unseen = units.allUnits.Where(unit => !unit.isLoading && !player.Known.Contains(unit.uid)).ToList();
        player.Known.UnionWith(unseen.Select(unit => unit.uid));
        player.Peer.Send(RoomMessages.YouCanStart(this, [.. unseen.Select(unit => unit.BuildAlreadyFightingUnit())]));
        player.HasStarted = true;
        Reveal(player.Unit!);
        if (player.Unit!.HpRate < 1)
            player.Unit.ReportOwnHp();
    }

    /// <summary>
    /// A player who comes back while its hero stands takes up the HP that the hero kept: a new connection is no free
    /// heal. The clients learn it once they have been told of the unit, as the player begins.
    /// </summary>
    static void KeepHpOf(BattlePlayer? earlier, UniversalUnit unit)
    {
        if (earlier?.Unit is { die: false } left)
            unit.TakeHpRate(left.HpRate);
    }

    void Seat(BattlePlayer player, VUnitInfo hero)
    {
        if (player.Peer.IsClosed)
            return;
        var earlier = players.Find(each => each.Account == player.Account);
        if (earlier is not null)
        {
            Remove(earlier);
            players.Remove(earlier);
            earlier.Peer.Close();
        }

        var record = Describe(player, hero);
        player.Unit = AddUnit(record);
        KeepHpOf(earlier, player.Unit);
        player.Known.Add(record.uid);
        players.Add(player);

        player.Peer.Send(EnterAnswer(player));
        player.Peer.OfferSideChannel();
        Connect(record.uid, player.Peer.Send);
        Greet(player, record);
        if (earlier is not null)
            OnReturned(player);
    }

    /// <summary>
    /// A body that cannot be read ends its sender's connection, as it would on any port, unless it came as a datagram,
    /// which may be anybody's; either way the room and its other players go on.
    /// </summary>
    void Serve(BattlePlayer player, VEvent message)
    {
        player.Served();
        if (player.HasLeft || player.Unit is null || player.Peer.IsClosed)
            return;
        try
        {
            Apply(player, message);
        }
        catch (MalformedBodyException fault)
        {
            player.Peer.Reject(message, $"{message.m_eEventID} to battle room {Uid}", fault.Message);
        }
    }

    void Apply(BattlePlayer player, VEvent message)
    {
        switch (message.m_eEventID)
        {
            case eSleepAwake_NOT or eReadyLog_NOT or eDamageReport_NOT:
                break;
            // Once decided, the fight takes no new moves, which could start after the room has closed.
            case eChangePad_NOT or eChangeButton_NOT or eAiMoving_NOT when IsFinished:
                break;
            default:
                if (!this.Receive(player.Uid, message))
                    ServeOwn(player, message);
                break;
        }
    }

    void Remove(BattlePlayer player)
    {
        if (player.HasLeft)
            return;
        player.HasLeft = true;
        if (player.Unit is not { } unit)
            return;
        RemoveUnit(unit.uid);
        foreach (var other in players)
            other.Known.Remove(unit.uid);
        if (!IsFinished)
            OnLeft(player);
    }

    /// <summary>Ticks on the room's clock. A tick that runs late lets the next follow at once, and the missed ones go.</summary>
    void Run()
    {
        using var due = new AutoResetEvent(false);
        var ticker = clock.CreateTimer(_ => due.Set(), null, tickSpan, tickSpan);
        try
        {
            while (!stopping && !(closesAt is { } end && Elapsed >= end))
            {
                Tick();
                due.WaitOne();
            }
            Close();
            ServeTheLastArrivals();
        }
        catch (Exception fault)
        {
            VirtualLog.Error($"Battle room {Uid} has failed: {fault}");
            foreach (var player in players)
                player.Peer.Close();
        }
        finally
        {
            // A tick that fired as the room ended may still be on its way to the event: the event goes after it, or
            // setting it would fail on a thread of the pool and end the process.
            ticker.DisposeAsync().AsTask().Wait();
        }
        Close();
        inbox.Clear();
        lock (Realm.Gate)
            onClosed?.Invoke();
    }

    /// <summary>From now on the room takes nothing, and its sender's request is the server's to refuse.</summary>
    void Close()
    {
        lock (inbox)
            closed = true;
    }

    /// <summary>What came after the last tick is served as that tick would have served it, so that none goes unanswered.</summary>
    void ServeTheLastArrivals()
    {
        while (inbox.TryDequeue(out var work))
            work();
    }
}
