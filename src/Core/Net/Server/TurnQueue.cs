namespace Tarnvale.Core.Net;

/// <summary>
/// Serves the clients of the listeners that share one gate in turn, fairly between the parties that they count as (an
/// account, or a connection before its login): each turn goes to the party that has had the fewest turns of late, and
/// among equals to the one that asked first. So a party that sends without pause waits behind the single requests of
/// the others, rather than each of them waiting for a turn of every party that floods. A turn counts as one however
/// little it took, so that requests that cost the gate little, such as refused ones, buy a stranger no more turns than
/// a player's purchases; one that held the gate longer than <see cref="LeastTurn"/> counts for as many of them as it
/// took. A party's count starts from when it asks, as though it had had as many turns as the one served then, so that a
/// party that was quiet gains no store of turns to flood with later, and goes no further ahead of it than
/// <see cref="MostAhead"/>, so that one whose turns took long waits a few rounds of the others' turns at the most. A
/// client asks for one turn at a time, and waits without holding a thread. Whoever finds nobody served runs its own work
/// at once and then that of those who came meanwhile, a few in a row, so that the gate stands idle for no handover.
/// Among the turns that count alike, those of a proven player who was quiet for a few rounds, and of the few requests
/// that it then sends together, go first, then a connection new to the gate, then the rest: a stranger can open new
/// connections without end, each a party of its own, and the player who was quiet would otherwise wait behind every
/// one of them, and behind all of them again for each request that it sends in a row. For the same reason only a few
/// new parties from one origin join the round being served, and the rest the next, so that no stranger can hold a round
/// open for as long as it goes on connecting.
/// </summary>
/// <remarks>
/// This is start-time fair queueing, with what each turn counts as for its size: a turn's tag is its party's time, or
/// the tag of the turn being served if that is later. Its party's time grows at once by what the party's last turn
/// counted, so that several turns that one party asks for together are spread among the others', and is set right by
/// what the turn counted once it has been served.
/// </remarks>
/// <param name="clock">Times each turn; a clock that stands still counts every turn as one.</param>
internal sealed class TurnQueue(TimeProvider clock)
{
    /// <summary>After this many in a row, the next in the queue serves itself and those behind it.</summary>
    private const int MostServedInARow = 32;

    /// <summary>
    /// How many parties new to the gate from one origin, which prove nothing, join the round being served; those after
    /// them join the next.
    /// </summary>
    private const int MostNewInARound = 4;

    /// <summary>
    /// The least that a turn counts as, however little it took: more than an ordinary request takes on a busy machine,
    /// so that only a request that costs the gate much counts as more than one turn.
    /// </summary>
    public static readonly TimeSpan LeastTurn = TimeSpan.FromMilliseconds(20);

    /// <summary>How far ahead of the turn served a party's time may count: four turns.</summary>
    public static readonly TimeSpan MostAhead = LeastTurn * 4;

    /// <summary>
    /// The turns asked for, by their tags; among equals, by their <see cref="Standing"/>, then those of parties that
    /// were served longest ago, which were quiet longest, and then the order asked. Turns count alike but for long ones,
    /// so that many share a tag: without that a player who asks now and then would wait behind every party of the round.
    /// </summary>
    private readonly PriorityQueue<Turn, (long Tag, Standing Standing, long LastServed, long Asked)> waiting = new();

    /// <summary>Each party's turns at the gate; one that has fallen behind <see cref="servedTag"/> counts as that.</summary>
    private readonly Dictionary<object, PartyTime> parties = [];

    /// <summary>The server's own work, which goes before the turns of the parties.</summary>
    private readonly Queue<Turn> first = new();

    /// <summary>What the server's own work counts as: nobody's.</summary>
    private static readonly PartyTime Nobody = new();

    private readonly Lock sync = new();
    private bool isServing;

    /// <summary>The tag of the turn served last; the tags of the turns served never fall.</summary>
    private long servedTag;

    private long asked;

    /// <summary>How many turns have been served, which numbers each party's last.</summary>
    private long served;

    /// <summary>
    /// The tag of the round that parties new to the gate last joined, and how many joined it from each origin, with the
    /// lowest line order among them.
    /// </summary>
    private long joinedRound = -1;

    private readonly Dictionary<object, (int Count, long Best)> joinedFrom = [];

    /// <summary>How many parties may be kept before those that fell behind are forgotten.</summary>
    private int keptBeforePruning = 64;

    private readonly long leastTurn = (long)(LeastTurn.TotalSeconds * clock.TimestampFrequency);
    private readonly long mostAhead = (long)(MostAhead.TotalSeconds * clock.TimestampFrequency);

    public TurnQueue()
        : this(TimeProvider.System) { }

    /// <summary>Runs the work in its party's turn; it must not throw.</summary>
    /// <param name="party">Whom the work is done for, compared by <see cref="object.Equals(object)"/>.</param>
    /// <param name="isProven">
    /// Whether the party has shown that it is a player, such as by the key of an account that it signed in to, which
    /// lets it pass the connections new to the gate once it has been quiet for a few rounds.
    /// </param>
    /// <param name="placed">
    /// Told as the turn takes its place, before any other turn is served after it, whatever the caller's thread did on
    /// its way here; it must be quick.
    /// </param>
    /// <param name="origin">
    /// Where the party comes from, such as its address; one that says nothing counts as an origin of its own. Of the
    /// parties new to the gate that prove nothing, only <see cref="MostNewInARound"/> from one origin join the round
    /// being served.
    /// </param>
    /// <param name="lineOrder">
    /// For a party new to the gate, where it stands among the others new to it that count alike, the lowest first, such
    /// as when a login of what it names last had its turn, as its origin's line of logins orders them: otherwise the
    /// player's login, which that line put first, waits again behind every login of its origin that came before it.
    /// </param>
    public async Task RunAsync(
        object party,
        Action work,
        bool isProven = false,
        Action? placed = null,
        object? origin = null,
        long lineOrder = 0
    )
    {
        TaskCompletionSource<bool>? handover = null;
        Turn turn;
        lock (sync)
        {
            turn = Ask(party, work, isProven, origin ?? party, lineOrder);
            placed?.Invoke();
            if (isServing)
            {
                turn = turn with { Handover = handover = new(TaskCreationOptions.RunContinuationsAsynchronously) };
                waiting.Enqueue(turn, (turn.Tag, turn.Standing, turn.LastServed, asked++));
            }
            else
            {
                isServing = true;
                servedTag = turn.Tag;
            }
        }

        // False: the one who served ran the work; true: the serving has passed to this caller.
        if (handover is not null && !await handover.Task.ConfigureAwait(false))
            return;
        ServeFrom(turn);
    }

    /// <summary>
    /// Runs the server's own work, such as a tick of its rooms, before the next turn of any party; it must not throw. It
    /// is nobody's turn, and counts toward nobody's: a tick that waited for the gate while the turns went on, as a lock
    /// lets them, answered the players of its rooms a tenth of a second late whenever strangers kept the gate busy.
    /// </summary>
    public async Task RunFirstAsync(Action work)
    {
        TaskCompletionSource<bool>? handover = null;
        var turn = new Turn(Nobody, work, 0, Standing.Other, 0, 0);
        lock (sync)
        {
            if (isServing)
            {
                turn = turn with { Handover = handover = new(TaskCreationOptions.RunContinuationsAsynchronously) };
                first.Enqueue(turn);
            }
            else
            {
                isServing = true;
            }
        }

        if (handover is not null && !await handover.Task.ConfigureAwait(false))
            return;
        ServeFrom(turn);
    }

    /// <summary>Serves the turn, and then those that wait, a few in a row before the next of them takes over.</summary>
    private void ServeFrom(Turn turn)
    {
        Serve(turn);
        for (int served = 1; TakeNext() is { } next; served++)
        {
            if (served == MostServedInARow)
            {
                next.Handover!.SetResult(true);
                return;
            }
            Serve(next);
            next.Handover!.SetResult(false);
        }
    }

    /// <summary>
    /// Tags a new turn with its party's time, unless that has fallen behind, and counts it ahead. A proven party that
    /// was quiet for a few rounds starts as far behind the turn served as a party may count ahead of it, so that the
    /// few requests that a player sends together, such as entering a room and saying that it is ready, are served in
    /// the same round; one that has fallen behind only by the moment that its client took to ask again does not.
    /// </summary>
    private Turn Ask(object party, Action work, bool isProven, object origin, long lineOrder)
    {
        bool isNew = !parties.TryGetValue(party, out var time);
        if (isNew)
            parties[party] = time = new()
            {
                LastCounted = leastTurn,
                Time = isProven ? 0 : StartOfNew(origin, lineOrder),
            };
        if (isProven && (isNew || IsQuiet(time!)))
            (time!.Time, time.IsCatchingUp) = (servedTag - mostAhead, true);
        time!.IsCatchingUp &= isProven && time.Time < servedTag;
        var standing =
            time.IsCatchingUp ? Standing.ProvenBehind
            : isNew || time.LastServed == 0 ? Standing.New
            : Standing.Other;
        long from = time.IsCatchingUp ? time.Time : Math.Max(time.Time, servedTag);
        long tag = Math.Max(from, servedTag);
        time.Time = Math.Min(from + time.LastCounted, servedTag + mostAhead);
        time.Asked++;
        long lastServed = standing == Standing.New ? lineOrder : time.LastServed;
        return new(time, work, tag, standing, time.LastCounted, lastServed);
    }

    /// <summary>Whether the party has had fewer turns than the one served by as many as it may count ahead.</summary>
    private bool IsQuiet(PartyTime time) => time.Time + mostAhead <= servedTag;

    /// <summary>
    /// Where the time of a party new to the gate, which has proven nothing, starts: at the round being served, as though
    /// it had had as many turns as the one served, unless <see cref="MostNewInARound"/> from its origin have joined that
    /// round already, and then at the next. A stranger can open new connections without end, each a party of its own,
    /// and while each joined the round being served, that round never ended, and every party that had had its turn in
    /// it waited for as long as the stranger went on. Past them, one whose line order is lower than that of every one of
    /// its origin that joined the round still joins it: a player's login, which its origin's line of logins put first,
    /// otherwise waited for the whole of a round behind the logins of a stranger on its address that came before it,
    /// where on another address it joins at once; and a stranger's further logins can only do so in an order that
    /// falls, which its line does not give them.
    /// </summary>
    private long StartOfNew(object origin, long lineOrder)
    {
        if (joinedRound != servedTag)
        {
            joinedRound = servedTag;
            joinedFrom.Clear();
        }
        var (joined, best) = joinedFrom.GetValueOrDefault(origin, (0, long.MaxValue));
        if (joined >= MostNewInARound && lineOrder >= best)
            return servedTag + leastTurn;
        joinedFrom[origin] = (joined + 1, Math.Min(best, lineOrder));
        return servedTag;
    }

    private void Serve(Turn turn)
    {
        if (turn.Party == Nobody)
        {
            turn.Work();
            return;
        }
        long started = clock.GetTimestamp();
        turn.Work();
        long counted = Math.Max(clock.GetTimestamp() - started, leastTurn);
        lock (sync)
        {
            turn.Party.Time = Math.Min(turn.Party.Time + counted - turn.Counted, servedTag + mostAhead);
            turn.Party.Asked--;
            turn.Party.LastCounted = counted;
            turn.Party.LastServed = ++served;
            if (parties.Count > keptBeforePruning)
                ForgetThoseBehind();
        }
    }

    /// <summary>
    /// Forgets the parties that wait for no turn and have been quiet, whose next turns would count nothing of their
    /// time but that they were quiet, so that those kept are the ones that asked of late.
    /// </summary>
    private void ForgetThoseBehind()
    {
        foreach (var (party, time) in parties)
            if (time.Asked == 0 && IsQuiet(time))
                parties.Remove(party);
        keptBeforePruning = Math.Max(64, parties.Count * 2);
    }

    /// <returns>None once nobody waits, which ends the serving.</returns>
    private Turn? TakeNext()
    {
        lock (sync)
        {
            if (first.TryDequeue(out var own))
                return own;
            if (waiting.TryDequeue(out var next, out var priority))
            {
                servedTag = priority.Tag;
                return next;
            }
            isServing = false;
            return null;
        }
    }

    /// <summary>
    /// How many turns a party has had, as the tags count them, what its last turn counted as, and how many of its turns
    /// are asked for and not served.
    /// </summary>
    private sealed class PartyTime
    {
        public long Time;
        public long LastCounted;
        public int Asked;

        /// <summary>The number of its last turn among all those served; none yet for a party new to the gate.</summary>
        public long LastServed;

        /// <summary>Whether it is a proven party whose turns, since it was quiet, count behind the one served.</summary>
        public bool IsCatchingUp;
    }

    /// <summary>Which of the turns that share a tag go first, in this order.</summary>
    private enum Standing
    {
        ProvenBehind,
        New,
        Other,
    }

    /// <param name="Counted">What was added to its party's time when it was asked for.</param>
    /// <param name="LastServed">
    /// The number of its party's last turn served when it was asked for; for a party new to the gate, its order in its
    /// line.
    /// </param>
    private sealed record Turn(PartyTime Party, Action Work, long Tag, Standing Standing, long Counted, long LastServed)
    {
        /// <summary>Set for a turn that waits: true hands it the serving, false tells it that its work was run.</summary>
        public TaskCompletionSource<bool>? Handover { get; init; }
    }
}
