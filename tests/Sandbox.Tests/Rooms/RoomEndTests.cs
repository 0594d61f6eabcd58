namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A room's thread wakes at each tick of a timer, one of which may still be on its way when the room ends and lets the
/// timer go: the room waits for it before it lets go of what the tick wakes.
/// </summary>
[Collection(nameof(OneAtATime))]
public sealed class RoomEndTests : RealmAlone
{
    readonly HeldTicks clock;

    public RoomEndTests()
        : this(new HeldTicks()) { }

    RoomEndTests(HeldTicks clock)
        : base(clock) => this.clock = clock;

    [Fact]
    public void ATickOnItsWayAsTheRoomEndsFindsWhatItWakesStillThere()
    {
        var room = new PvpRoom(Realm, MatchKind.Ladder, [Found(1), Found(2)], clock);
        room.Start(() => { });
        var stopping = Task.Run(room.Stop, TestContext.Current.CancellationToken);
        while (!stopping.IsCompleted)
        {
            clock.Tick();
            Thread.Sleep(1);
        }

        clock.TickOnItsWay();
    }

    /// <summary>
    /// The real clock, whose timers tick when the test says. As the system's timers do, a timer let go at once may
    /// still run a tick that was on its way; one let go by waiting for it runs none after.
    /// </summary>
    sealed class HeldTicks : TimeProvider
    {
        readonly List<HeldTimer> timers = [];

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new HeldTimer(() => callback(state));
            lock (timers)
                timers.Add(timer);
            return timer;
        }

        public void Tick() => Each(timer => timer.Tick());

        public void TickOnItsWay() => Each(timer => timer.TickOnItsWay());

        void Each(Action<HeldTimer> act)
        {
            HeldTimer[] all;
            lock (timers)
                all = [.. timers];
            Array.ForEach(all, act);
        }
    }

    sealed class HeldTimer(Action tick) : ITimer
    {
        readonly Lock ticking = new();
        volatile bool isGone;
        bool isWaitedFor;

        public void Tick()
        {
            lock (ticking)
                if (!isGone)
                    tick();
        }

        /// <summary>The tick that was on its way when the timer went, unless its going waited for it.</summary>
        public void TickOnItsWay()
        {
            if (isGone && !isWaitedFor)
                tick();
        }

        public bool Change(TimeSpan dueTime, TimeSpan period) => !isGone;

        public void Dispose() => isGone = true;

        public ValueTask DisposeAsync()
        {
            lock (ticking)
                (isGone, isWaitedFor) = (true, true);
            return ValueTask.CompletedTask;
        }
    }
}
