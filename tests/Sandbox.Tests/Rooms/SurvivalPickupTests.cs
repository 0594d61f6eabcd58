using Universal;
using VirtualQorin;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// The gold and cubics that a survivor's client counts as its hero takes the drones' items are what its account keeps,
/// however the bout went: falls, a return on a new login, and items taken after the player went out.
/// </summary>
public sealed class SurvivalPickupTests : SandboxFixture
{
    const double Pace = 4;
    const string Survivor = "survivor";

    public SurvivalPickupTests()
        : base(PreparedAccount.Seasoned) =>
        SetUp(() =>
        {
            // Long enough for a return on a new login, and for a finished room to hear the last moves.
            RunRoomsFaster(Pace, returnWait: 20);
            Options = Options with { Rooms = Options.Rooms with { CloseDelay = TimeSpan.FromSeconds(5 * Pace) } };
            Restart(Until(TimeSpan.FromHours(12)));
        });

    [Fact]
    public void WhatEachHeroOfAPlayerWhoFellAndCameBackPickedUpIsKept()
    {
        var (me, before, room, first) = EnterAmongHeldRivals();
        var counted = new Pickups();

        PickUp(me, room, first.uid, Giving(SpecialEffect.GiveCube), counted);
        FallAndLand(me, room, first.uid);
        counted.Read(me.Battle, first.uid);
        float firstLived = InRoom(room, arena => arena.FindUnit(first.uid)!.playTimeSec);
        me.Battle.Dispose();
        // Until then the first hero stands where the second lands, and may take what is dropped on the second.
        AwaitGone(room, me.Account.m_nAccountUID);

        var back = Scripted(Survivor).Join();
        var second = LandInTheMiddle(back, room);
        PickUp(back, room, second.uid, Giving(SpecialEffect.GiveGold), counted);
        FallAndLand(back, room, second.uid);
        Fall(room, second.uid);
        Assert.Equal((byte)ESurvivalExit.eDie, back.Battle.Await(eBS_SURVIVAL_EXIT_NOT).Read().Get<byte>());
        counted.Read(back.Battle, second.uid);
        float secondLived = InRoom(room, arena => arena.FindUnit(second.uid)!.playTimeSec);

        Assert.True(counted.Cubics > 0 && counted.Gold > 0, "both heroes picked up what was dropped on them");
        AssertKept(me, before, counted);
        // The seconds of both heroes count too; the first one's were counted until its connection went.
        int lived = Stored(me.Account.m_nAccountUID).Survival.LifeSeconds - before.Survival.LifeSeconds;
        Assert.InRange(lived, firstLived + secondLived - 2, firstLived + secondLived + 1);
    }

    /// <summary>A hero that is still about once its player is out may yet reach an item, which its client counts.</summary>
    [Theory]
    [InlineData(ESurvivalExit.ePlayerCnt)]
    [InlineData(ESurvivalExit.eDie)]
    public void AnItemTakenAfterThePlayerWentOutIsKept(ESurvivalExit exit)
    {
        var (me, before, room, mine) = EnterAmongHeldRivals();
        var counted = new Pickups();
        var beside = InRoom(room, arena => MiddleCube(arena, except: CellOf(arena, mine.uid)));
        Drop(room, Giving(SpecialEffect.GiveCube), beside);
        Wait(TimeSpan.FromSeconds(UniversalDrone.ENABLE_TAKE + 0.5));

        if (exit == ESurvivalExit.ePlayerCnt)
            InRoom(room, arena => Rivals(arena).ForEach(rival => rival.Fall()));
        else
        {
            FallAndLand(me, room, mine.uid);
            FallAndLand(me, room, mine.uid);
            // Knocked dead where it stands: the body leaves the field only once it has gone down.
            InRoom(room, arena => arena.FindUnit(mine.uid)!.Die());
        }
        Assert.Equal((byte)exit, me.Battle.Await(eBS_SURVIVAL_EXIT_NOT).Read().Get<byte>());
        InRoom(room, arena => arena.FindUnit(mine.uid)!.Position = UniversalFieldCube.CellCenter(beside.x, beside.y));
        me.Battle.WaitUntil(() => counted.Read(me.Battle, mine.uid) > 0, "the hero to take the item");

        Assert.True(counted.Cubics > 0);
        AssertKept(me, before, counted);
    }

    static DictDrone Giving(SpecialEffect effect) =>
        DictDrone
            .GetAllCycle()
            .Concat(DictDrone.GetAllOrdinary())
            .First(drone => (SpecialEffect)drone.specialEff == effect);

    void AssertKept(ScriptedPlayer me, Account before, Pickups counted)
    {
        long cubics = before.Count(EItemType.CubicFree) + counted.Cubics;
        long gold = before.Count(EItemType.Gold) + counted.Gold;
        var kept = WaitFor(
            me,
            account => account.Count(EItemType.CubicFree) == cubics && account.Count(EItemType.Gold) == gold
        );
        Assert.Equal((cubics, gold), (kept.Count(EItemType.CubicFree), kept.Count(EItemType.Gold)));
    }

    /// <summary>Lands the hero in the middle of the arena, which crumbles from its edges.</summary>
    VCreateUnit LandInTheMiddle(ScriptedPlayer player, int room) =>
        LandInTheArena(player, room, _ => PointOf(InRoom(room, arena => MiddleCube(arena))));

    /// <summary>
    /// Lands a new survivor in the middle of an arena that holds its shape, and keeps the rivals where they stand, so
    /// that only the test's own steps decide the bout: the arena's shake-downs every few seconds would otherwise fell
    /// heroes and rivals at random, and a slow run meets more of them. Returns the account as it was before.
    /// </summary>
    (ScriptedPlayer Me, Account Before, int Room, VCreateUnit Mine) EnterAmongHeldRivals()
    {
        var me = Scripted(Survivor).Join();
        var before = Stored(me.Account.m_nAccountUID);
        int room = FindTheArena(me);
        InRoom(room, arena => Arena(arena).HoldsShape = true);
        var mine = LandInTheMiddle(me, room);
        // The room sets its rivals on at a tick of its own once the hero has landed: they are held only after that.
        AwaitInRoom(room, arena => Rivals(arena).TrueForAll(rival => rival.huntsFar), "the rivals to be set on");
        InRoom(room, arena => Rivals(arena).ForEach(rival => rival.Automatic(false)));
        return (me, before, room, mine);
    }

    /// <summary>Drops an item where the hero stands, and waits for the hero to take it.</summary>
    void PickUp(ScriptedPlayer player, int room, int uid, DictDrone drone, Pickups counted)
    {
        Drop(room, drone, InRoom(room, arena => CellOf(arena, uid)));
        player.Battle.WaitUntil(() => counted.Read(player.Battle, uid) > 0, "the hero to take the item");
    }

    /// <summary>Flies a drone to the cell, as the arena's own schedule does.</summary>
    void Drop(int room, DictDrone drone, Vector2Int cell) =>
        InRoom(
            room,
            arena =>
            {
                UniversalDrone.New(Arena(arena), drone, cell.x, cell.y);
                arena.OnDroneFly(new VDroneFly { idPos = [drone.id, (short)cell.x, (short)cell.y] });
            }
        );

    /// <summary>Drops the hero into the deep, then lands it again in the middle.</summary>
    void FallAndLand(ScriptedPlayer player, int room, int uid)
    {
        Fall(room, uid);
        var (x, z) = PointOf(InRoom(room, arena => MiddleCube(arena)));
        player.Battle.Send(eSurvivalRevive_NOT, body => body.Put(uid).Put(x).Put(z).Put(true));
        player.Battle.Await(eUnitRevived_NOT);
    }

    void Fall(int room, int uid)
    {
        InRoom(room, arena => arena.FindUnit(uid)!.Fall());
        AwaitInRoom(
            room,
            arena => arena.FindUnit(uid) is { die: true, actived: false },
            "the hero to reach the bottom"
        );
    }

    void AwaitInRoom(int room, Func<BattleRoom, bool> holds, string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!InRoom(room, holds))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), $"waited 20 s for {what}");
            Thread.Sleep(20);
        }
    }

    static UniversalFieldCube Arena(BattleRoom room) => (UniversalFieldCube)room.field;

    static Vector2Int CellOf(BattleRoom room, int uid) => UniversalFieldCube.P2I(room.FindUnit(uid)!.GetPos());

    static (float X, float Z) PointOf(Vector2Int cell) =>
        UniversalFieldCube.CellCenter(cell.x, cell.y) is var point ? (point.x, point.z) : default;

    /// <summary>
    /// The standing cube nearest the arena's middle that holds no item, other than the one given, and far enough from
    /// the rivals that none of them could take an item there.
    /// </summary>
    static Vector2Int MiddleCube(BattleRoom room, Vector2Int? except = null)
    {
        var arena = Arena(room);
        var middle = UniversalFieldCube.P2I(arena.GetCenter(0));
        const int Reach = 8;
        return Enumerable
            .Range(-Reach, 2 * Reach + 1)
            .SelectMany(
                dx => Enumerable.Range(-Reach, 2 * Reach + 1),
                (dx, dy) => new Vector2Int(middle.x + dx, middle.y + dy)
            )
            .Where(cell =>
                !cell.Equals(except)
                && arena._Get(cell.x, cell.y) is { stable: true }
                && !arena.drones.ContainsKey(UniversalFieldCube.GetHash(cell.x, cell.y))
                && Rivals(room).TrueForAll(rival => Apart(UniversalFieldCube.P2I(rival.GetPos()), cell) > 2)
            )
            .MinBy(cell => Apart(cell, middle));
    }

    /// <summary>How many cells apart two cells are, along the farther axis.</summary>
    static int Apart(Vector2Int a, Vector2Int b) => Math.Max(Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));

    static List<UniversalUnit> Rivals(BattleRoom room) =>
        room.units.allUnits.FindAll(unit => !room.Players.Any(player => player.Unit == unit));

    /// <summary>Runs the work on the room's thread and waits for its result.</summary>
    T InRoom<T>(int room, Func<BattleRoom, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        InRoom(
            room,
            arena =>
            {
                try
                {
                    done.SetResult(work(arena));
                }
                catch (Exception fault)
                {
                    done.SetException(fault);
                }
            }
        );
        Assert.True(done.Task.Wait(TimeSpan.FromSeconds(20)), "the room did not get to the work");
        return done.Task.Result;
    }

    /// <summary>
    /// What a client counts as the arena's items are taken: the gold or cubics of each that its own hero takes, by the
    /// drone that the room said it flew to the item's cell.
    /// </summary>
    sealed class Pickups
    {
        readonly Dictionary<int, short> flown = [];

        public long Cubics { get; private set; }
        public long Gold { get; private set; }

        /// <summary>Reads the notices that have come, and counts the items that the hero took among them.</summary>
        public int Read(ScriptedConnection battle, int uid)
        {
            foreach (var flight in battle.TakeAll(eFlyDrone_NOT))
            {
                var idPos = flight.Read().Get<VDroneFly>().idPos;
                for (int i = 0; i + 2 < idPos.Count; i += 3)
                    flown[UniversalFieldCube.GetHash(idPos[i + 1], idPos[i + 2])] = idPos[i];
            }
            int taken = 0;
            foreach (var notice in battle.TakeAll(eTakeDroneItem_NOT))
            {
                var take = notice.Read().Get<VTakeDroneItem>();
                if (!flown.Remove(take.hash, out short id) || take.uid != uid)
                    continue;
                taken++;
                var drone = DictDrone.Get(id)!;
                if ((SpecialEffect)drone.specialEff == SpecialEffect.GiveCube)
                    Cubics += drone.specialEffValue;
                else if ((SpecialEffect)drone.specialEff == SpecialEffect.GiveGold)
                    Gold += drone.specialEffValue;
            }
            return taken;
        }
    }
}
