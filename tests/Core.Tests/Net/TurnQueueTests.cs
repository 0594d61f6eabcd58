using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

/// <summary>Turns at one gate, with a first caller whose work holds the turn until the test lets it go.</summary>
public sealed class TurnQueueTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TurnQueue turns = new();
    private readonly List<(int Work, int Thread)> served = [];

    [Fact]
    public async Task WorkIsServedInTheOrderAskedByWhoeverHoldsTheTurn()
    {
        using var held = new ManualResetEventSlim();
        var first = Holding(() => turns.RunAsync(0, () => Serve(0, held)));
        Task[] waiting = [.. Enumerable.Range(1, 5).Select(work => turns.RunAsync(work, () => Serve(work)))];
        Assert.All(waiting, task => Assert.False(task.IsCompleted));

        held.Set();
        await AllDone([first, .. waiting]);
        Assert.Equal([0, 1, 2, 3, 4, 5], served.Select(each => each.Work));
        Assert.Single(served.Select(each => each.Thread).Distinct());
    }

    /// <summary>
    /// The server's own work, such as a room's tick, goes before every turn that waits, and the turns go on after it in
    /// their order, as though it had not been.
    /// </summary>
    [Fact]
    public async Task TheServersOwnWorkGoesBeforeTheTurnsThatWait()
    {
        using var held = new ManualResetEventSlim();
        var first = Holding(() => turns.RunAsync(0, () => Serve(0, held)));
        Task[] waiting = [.. Enumerable.Range(1, 4).Select(work => turns.RunAsync(work, () => Serve(work)))];
        var own = turns.RunFirstAsync(() => Serve(100));
        Assert.False(own.IsCompleted);

        held.Set();
        await AllDone([first, own, .. waiting]);
        Assert.Equal([0, 100, 1, 2, 3, 4], served.Select(each => each.Work));
        Assert.True(turns.RunFirstAsync(() => Serve(101)).IsCompleted, "nobody was served, so it ran at once");
    }

    /// <summary>
    /// After 32 in a row, the next in the queue takes the turn over and serves those behind it, so that the caller who
    /// served them goes on with its own.
    /// </summary>
    [Fact]
    public async Task TheTurnPassesOnAfterThirtyTwoInARow()
    {
        using var held = new ManualResetEventSlim();
        using var heldAfterHandover = new ManualResetEventSlim();
        var first = Holding(() => turns.RunAsync(0, () => Serve(0, held)));
        Task[] waiting =
        [
            .. Enumerable
                .Range(1, 40)
                .Select(work => turns.RunAsync(work, () => Serve(work, work == 32 ? heldAfterHandover : null))),
        ];

        held.Set();
        AwaitServed(33);
        await AllDone([first, .. waiting[..31]]);
        Assert.All(waiting[32..], task => Assert.False(task.IsCompleted));
        heldAfterHandover.Set();
        await AllDone(waiting);
        Assert.Equal(Enumerable.Range(0, 41), served.Select(each => each.Work));
        Assert.All(served[..32], each => Assert.Equal(served[0].Thread, each.Thread));
        Assert.All(served[32..], each => Assert.Equal(served[32].Thread, each.Thread));
    }

    /// <summary>Work asked for during a turn waits for it to end, and the caller who holds it then serves that too.</summary>
    [Fact]
    public async Task WorkAskedForDuringATurnIsServedAfterIt()
    {
        Task? askedMeanwhile = null;
        var first = turns.RunAsync(
            0,
            () =>
            {
                askedMeanwhile = turns.RunAsync(1, () => Serve(1));
                Assert.False(askedMeanwhile.IsCompleted);
                Serve(0);
            }
        );

        Assert.True(first.IsCompleted, "the caller served its own work and the one asked for meanwhile");
        await AllDone([askedMeanwhile!]);
        Assert.Equal([0, 1], served.Select(each => each.Work));
        Assert.Single(served.Select(each => each.Thread).Distinct());
        Assert.True(
            turns.RunAsync(2, () => Serve(2)).IsCompleted,
            "nobody was served, so the caller served itself at once"
        );
    }

    /// <summary>
    /// A party that has had more turns of late waits behind those that had fewer, though it asked first, and a turn that
    /// held the gate long counts as more than one: here the player, then the party of three quick turns, then the one
    /// whose one turn took as long as five.
    /// </summary>
    [Fact]
    public async Task APartyThatHadMoreTurnsOfLateWaitsBehindThoseThatHadFewer()
    {
        var clock = new ManualClock();
        var fair = new TurnQueue(clock);
        for (int work = 0; work < 3; work++)
            await fair.RunAsync("quick", () => { });
        await fair.RunAsync("slow", () => clock.Advance(TurnQueue.LeastTurn * 5));
        using var held = new ManualResetEventSlim();
        var holding = Holding(fair, held);
        Task[] waiting =
        [
            fair.RunAsync("slow", () => Serve(1)),
            fair.RunAsync("quick", () => Serve(2)),
            fair.RunAsync("player", () => Serve(3)),
        ];

        held.Set();
        await AllDone([holding, .. waiting]);
        Assert.Equal([0, 3, 2, 1], served.Select(each => each.Work));
    }

    /// <summary>
    /// However long a party's turns took, it counts as no further ahead than a few turns, so that it waits a few rounds of
    /// the others' turns rather than until each of them has held the gate as long: here two parties whose turns took one
    /// and ten seconds are served in the order asked.
    /// </summary>
    [Fact]
    public async Task APartyCountsAsNoFurtherAheadThanAFewTurns()
    {
        var clock = new ManualClock();
        var fair = new TurnQueue(clock);
        await fair.RunAsync("ten seconds", () => clock.Advance(10_000));
        await fair.RunAsync("one second", () => clock.Advance(1_000));
        using var held = new ManualResetEventSlim();
        var holding = Holding(fair, held);
        Task[] waiting = [fair.RunAsync("ten seconds", () => Serve(1)), fair.RunAsync("one second", () => Serve(2))];

        held.Set();
        await AllDone([holding, .. waiting]);
        Assert.Equal([0, 1, 2], served.Select(each => each.Work));
    }

    /// <summary>
    /// Among parties that have both fallen behind the turns served, the one served longest ago goes first, however long
    /// its last turn took: here the player, whose one long turn came before the stranger's quick one, though the stranger
    /// asked first.
    /// </summary>
    [Fact]
    public async Task AmongPartiesThatFellBehindTheOneServedLongestAgoGoesFirst()
    {
        var clock = new ManualClock();
        var fair = new TurnQueue(clock);
        await fair.RunAsync("player", () => clock.Advance(TurnQueue.LeastTurn * 5));
        await fair.RunAsync("stranger", () => { });
        for (int turn = 0; turn < 6; turn++)
            await fair.RunAsync("crowd", () => { });
        using var held = new ManualResetEventSlim();
        var holding = Holding(fair, held);
        Task[] waiting = [fair.RunAsync("stranger", () => Serve(1)), fair.RunAsync("player", () => Serve(2))];

        held.Set();
        await AllDone([holding, .. waiting]);
        Assert.Equal([0, 2, 1], served.Select(each => each.Work));
    }

    /// <summary>
    /// Among turns that count alike, a proven player who has fallen behind goes before the connections new to the gate,
    /// which a stranger may open without end, and those go before the rest; and the player's next request, sent as soon
    /// as its first is answered, goes before them too, rather than behind all of them in the next round. Here the
    /// player's two, then the two new connections, then a stranger who was as quiet as the player but proved nothing,
    /// then a proven party served a round ago.
    /// </summary>
    [Fact]
    public async Task AProvenPlayerWhoFellBehindGoesBeforeConnectionsNewToTheGate()
    {
        var fair = new TurnQueue(new ManualClock());
        await fair.RunAsync("player", () => { }, isProven: true);
        await fair.RunAsync("quiet stranger", () => { });
        for (int turn = 0; turn < 5; turn++)
            await fair.RunAsync("served a round ago", () => { }, isProven: true);
        for (int turn = 0; turn < 2; turn++)
            await fair.RunAsync("crowd", () => { });
        using var held = new ManualResetEventSlim();
        var holding = Holding(fair, held);
        Task? next = null;
        Task[] waiting =
        [
            fair.RunAsync("served a round ago", () => Serve(6), isProven: true),
            fair.RunAsync("quiet stranger", () => Serve(5)),
            fair.RunAsync("new connection", () => Serve(3)),
            fair.RunAsync("another new connection", () => Serve(4)),
            fair.RunAsync(
                "player",
                () =>
                {
                    Serve(1);
                    next = fair.RunAsync("player", () => Serve(2), isProven: true);
                },
                isProven: true
            ),
        ];

        held.Set();
        await AllDone([holding, .. waiting]);
        await AllDone([next!]);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], served.Select(each => each.Work));
    }

    /// <summary>
    /// A stranger who opens connections without end, each a party new to the gate, keeps nobody waiting for longer than a
    /// round: a few of them join the round being served, and those after them the next. Here a player whose turn came a
    /// round after the one served is served after nine of the stranger's, where it waited behind all of them.
    /// </summary>
    [Fact]
    public async Task ConnectionsNewToTheGateWithoutEndKeepNobodyWaitingPastTheRound()
    {
        const int Player = -1;
        const int Connections = 1_000;
        var fair = new TurnQueue(new ManualClock());
        await fair.RunAsync("player", () => { });
        using var held = new ManualResetEventSlim();
        var holding = Holding(fair, held);
        List<Task> asked = [];
        void Open(int connection)
        {
            lock (asked)
                asked.Add(
                    fair.RunAsync(
                        $"connection {connection}",
                        () =>
                        {
                            Serve(connection);
                            if (connection < Connections)
                                Open(connection + 1);
                        },
                        origin: "the stranger's address"
                    )
                );
        }
        var player = fair.RunAsync("player", () => Serve(Player));
        Open(1);

        held.Set();
        await AllDone([holding, player]);
        AwaitServed(Connections + 2);
        Task[] opened;
        lock (asked)
            opened = [.. asked];
        await AllDone(opened);
        Assert.Equal(10, served.FindIndex(each => each.Work == Player));
    }

    /// <summary>
    /// Past the few new parties of one origin that join the round being served, one whose line order is lower than theirs
    /// still joins it and goes first among them, as its origin's line of logins had it: a player's login beside a
    /// stranger's on its own address, which otherwise waited for the next round behind all of theirs.
    /// </summary>
    [Fact]
    public async Task ANewcomerFirstInItsOriginsLineJoinsTheRoundPastTheFewThatJoinedIt()
    {
        const int Player = -1;
        var fair = new TurnQueue(new ManualClock());
        using var held = new ManualResetEventSlim();
        var holding = Holding(fair, held);
        var strangers = Enumerable
            .Range(1, 6)
            .Select(login => fair.RunAsync($"login {login}", () => Serve(login), origin: "address", lineOrder: 10))
            .ToList();
        var player = fair.RunAsync("player", () => Serve(Player), origin: "address", lineOrder: 1);

        held.Set();
        await AllDone([holding, player, .. strangers]);
        Assert.Equal([0, Player, 1, 2, 3, 4, 5, 6], served.Select(each => each.Work));
    }

    /// <summary>A holder's turn, once it is being served, which holds the gate until the test lets it go.</summary>
    private Task Holding(TurnQueue fair, ManualResetEventSlim held) =>
        Holding(() => fair.RunAsync("holder", () => Serve(0, held)));

    /// <summary>
    /// Asks for the first turn on a thread of its own, and waits until it is being served. The test's thread waits for
    /// it without giving itself back to the pool, and on a busy run of the suite the pool's threads may all be waiting
    /// so, which left a turn asked for from the pool unstarted for all of the test's patience.
    /// </summary>
    private Task Holding(Func<Task> ask)
    {
        var holding = Task
            .Factory.StartNew(
                ask,
                TestContext.Current.CancellationToken,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            )
            .Unwrap();
        AwaitServed(1);
        return holding;
    }

    private void Serve(int work, ManualResetEventSlim? holdUntil = null)
    {
        lock (served)
            served.Add((work, Environment.CurrentManagedThreadId));
        if (holdUntil is not null)
            Assert.True(holdUntil.Wait(Patience));
    }

    private static Task AllDone(Task[] tasks) =>
        Task.WhenAll(tasks).WaitAsync(Patience, TestContext.Current.CancellationToken);

    private void AwaitServed(int count) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    lock (served)
                        return served.Count >= count;
                },
                Patience
            )
        );
}
