/*
 * Checks the ways in which a unit is moved: running by pad, walking a path round obstacles,
 * jumping, the dashes of action events, pushes, and the pressure between bodies. A test places
 * units at known coordinates, gives one order and ticks the room, then compares the position with
 * one worked out by hand. Radius recurs in the sums because a position is the centre of a body,
 * which stops short of walls and other bodies by its own size.
 */
using Kestrano;
using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;
using Universal;
using VirtualQorin;
using static Tarnvale.Core.Tests.Room.SampleUnits;
using static Universal.UniversalUnit;

namespace Tarnvale.Core.Tests.Room;

public sealed class MotionTests : RoomTablesFixture
{
    [Fact]
    public void AHeroSlidesAlongAWallWithoutCrossingIt()
    {
        var room = TestRoom.Town();
        var hero = room.Add(8, -8);
        room.ChangePad(hero.uid, TestRoom.Pad(45));

        // The limit is checked after each tick, since a hero that crossed the wall and came back
        // would pass a check of the last position alone.
        for (int i = 0; i < 400; i++)
        {
            room.Tick();
            Assert.True(hero.Position.x <= 10 - Radius + 0.02f, $"Through the wall at {hero.Position}.");
        }
        Assert.Equal(10 - Radius, hero.Position.x, 0.02f);
        // The run of 4 * 5 = 20 at 45 degrees keeps its share along the wall, 20 * 0.707 = 14.14,
        // so the hero ends near z = 6.14. The wall takes away the x share without slowing the
        // slide.
        Assert.Equal(-8 + 4 * 5 * MathF.Sqrt(0.5f), hero.Position.z, 0.3f);
    }

    /// <summary>
    /// Each step of a tenth of a second runs the hero a tenth of a second's way: in 1,024ths, a step lasted 0.0996 s
    /// or 0.1006 s by where it fell.
    /// </summary>
    [Fact]
    public void EachStepRunsTheHeroForItsWholeLength()
    {
        var room = TestRoom.Town();
        var hero = room.Add(-8, 8);
        room.ChangePad(hero.uid, TestRoom.Pad(90));
        // The start of the run falls in this tick, which is left out of the measurement.
        room.Tick(100);

        for (int step = 0; step < 10; step++)
        {
            var from = hero.GetPos();
            room.Tick(100);
            // The tolerance is tight enough to tell step lengths apart: at a speed of 5, a step of
            // 0.0996 s would fall 0.002 short, twenty times what is allowed.
            Assert.Equal(hero.moveSpd * 0.1f, Vector2.Distance(from, hero.GetPos()), 1e-4f);
        }
    }

    [Theory]
    [InlineData(-5, -8, -5, -2)] // straight through a pillar's centre
    [InlineData(1, -3, 1.5f, 3)] // across a capsule
    [InlineData(-8, 8, 8, 8)]
    public void APathLeadsRoundObstaclesAndThenHandsTheHeroBack(float x, float z, float toX, float toZ)
    {
        var room = TestRoom.Town();
        var hero = room.Add(x, z);
        room.AiMoving(hero.uid, toX, toZ);
        room.Tick();

        room.ReportsOf(HEAD_GO_POINT).Single().AssertBody(body => body.Put(toX).Put(toZ));
        // A client that joins during the walk gets the destination from this snapshot instead of
        // the report. Its movingPathTarY carries the z coordinate.
        var snapshot = hero.BuildAlreadyFightingUnit();
        Assert.Equal(
            (VCreateUnit.FLAG_MOVING_PATH, toX, toZ),
            (snapshot.flag, snapshot.movingPathTarX, snapshot.movingPathTarY)
        );
        // The ai flag is set while the path steers the hero, and its fall marks the end of the
        // walk.
        room.RunUntil(() => !hero.ai);
        Near.Equal(new Vector2(toX, toZ), hero.GetPos(), 0.1f);
        Assert.Equal(AniCat.Normal, hero.cat);
    }

    /// <summary>
    /// The 1e30 is finite, but its square overflows a float to infinity, so a check of the
    /// coordinates for NaN and infinity alone would let it through. The last row is an ordinary
    /// point that is refused because of the arena.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(float.NaN, 1, false)]
    [InlineData(1, float.PositiveInfinity, false)]
    [InlineData(1e30f, 1, false)]
    [InlineData(1, 1, true)]
    public void AWalkThatCannotBeMadeIsIgnored(float x, float z, bool onArena)
    {
        var room = onArena ? TestRoom.Survival() : TestRoom.Town();
        var hero = room.Add(0, 1);
        room.AiMoving(hero.uid, x, z);
        room.Tick();

        Assert.False(hero.ai);
        Assert.Empty(room.Reports);
    }

    [Fact]
    public void AWalkEndsWhenAWholeTurnOfTheWallShowsNoWayOn()
    {
        // A wall that never turns: every segment is the same straight piece of x = 10.
        var zone = TwoZoneField.Data.zones[0];
        // Both entries of catmulls are the same segment, so going on to the next one leads back to
        // the same piece of wall.
        var straight = new FieldZone
        {
            len2 = 1,
            sNor = Vector3.up,
            width = 1,
            height = 1,
            fcntCatmulls = 2,
            fhalfCatmulls = 1,
            catmulls = [zone.catmulls[2], zone.catmulls[2]],
            idxRates = [0.5f],
        };
        FieldData.Add("Straight", new FieldData([], [straight], []));
        var room = TestRoom.Town();
        // The field is swapped before the hero is added, so the walk is planned against the
        // straight wall.
        room.field = new UniversalField("Straight");
        var hero = room.Add(5, 0);

        room.AiMoving(hero.uid, 20, 0);
        room.Tick();
        // Here arrived means that the path is over, not that the target was reached: the hero
        // still stands at x = 5.
        Assert.Equal((true, false, 5), (hero.unitPath.arrived, hero.ai, hero.Position.x));
    }

    [Fact]
    public void AJumpFollowsItsCurveAndGravityBringsItDown()
    {
        var room = TestRoom.Town();
        var hero = room.Add(5, 5);
        hero.StartJump(power: 0, duration: 0.5f, height: 3, guaranteeFromNowHeight: 0);

        // Half the duration gives half the height, 1.5 of 3, and the full 0.5 s gives all of it.
        room.Run(0.25f);
        Assert.Equal(1.5f, hero.Position.y, 0.01f);
        room.Run(0.25f);
        Assert.Equal(3, hero.Position.y, 0.01f);
        hero.StartMaintainAir(0.2f);
        // The hero hangs for 0.2 s and then falls freely from a height of 3, which takes sqrt(2 *
        // 3 / g) seconds.
        Assert.Equal(0.2f + MathF.Sqrt(2 * 3 / GRAVITY), room.RunUntil(() => !hero.IsInAir()), 0.03f);
        Assert.Equal(0, hero.Position.y);
    }

    /// <summary>
    /// A row holds the event, its floats and bools, and the way expected along z. The first Move
    /// covers 4 * 0.5 = 2, and the second, with its other flag false, leaves the unit where it is.
    /// </summary>
    public static TheoryData<EventCategory, float[], bool[], float> Dashes =>
        new()
        {
            // The target stands 4 ahead; rushes and pushes keep their distance from its body.
            { EventCategory.Rush, [0.3f, 0.1f, 9, 1], [], 4 - Radius - 1 },
            { EventCategory.Blitz, [0.3f, 2, 1], [], 2 },
            { EventCategory.Push, [9, 1], [], 4 - Radius - 1 - 0.1f },
            { EventCategory.Move, [0.5f, 4, 1000], [false, true], 4 * 0.5f },
            { EventCategory.Move, [0.5f, 4, 1000], [false, false], 0 },
        };

    [Theory]
    [MemberData(nameof(Dashes))]
    public void AMotionEventCarriesTheUnitTheRightWay(EventCategory category, float[] floats, bool[] bools, float way)
    {
        var room = new TestRoom();
        var data = Fighter();
        // The event sits at time 0 of a clip of one second, so the run of one second below covers
        // the whole motion.
        data.anis[(int)AniCat.Action0] = new()
        {
            animationLength = 1,
            requiredTargets = 1,
            eventRunner = Events(Event(0, category, floats: floats, bools: bools)),
        };
        var hero = room.Add(-8, 1, record: Hero(data));
        room.Add(-8, 5, friendly: false);

        room.Tap(hero, ActionButtonType.Attack);
        room.Run(1);
        Near.Equal(new Vector2(-8, 1 + way), hero.GetPos(), 0.06f);
    }

    [Fact]
    public void ALongTickDoesNotMakeAPushOvershoot()
    {
        var room = TestRoom.Town();
        var hero = room.Add(-8, 1);
        hero.Push(2, 0);
        // One tick of 900 ms has to carry the whole push, from z = 1 to 1 + 2 = 3 and no further.
        room.Tick(900);
        Assert.Equal(3, hero.Position.z, 0.01f);
    }

    [Fact]
    public void AHeavyBodyPushesALightOneAndARemovedBodyNobody()
    {
        var room = TestRoom.Town();
        var heavy = room.Add(5, 5, record: Hero(Fighter(solid: true, heavy: true)));
        var light = room.Add(5.1f, 5);
        // The bodies start 0.1 apart. The heavy one keeps its place and the light one is moved out
        // along x until two radii lie between the centres.
        room.Run(1);
        Near.Equal(new Vector2(5, 5), heavy.GetPos());
        Near.Equal(new Vector2(5 + 2 * Radius, 5), light.GetPos());

        room.RemoveUnit(heavy.uid);
        // Puts the light hero back where the heavy one pushed it from. It then overlaps the
        // bystander by design, to show that two light bodies leave each other alone.
        room.ReviveUnit(light.uid, 0, new Vector3(5.1f, 0, 5), 0);
        var bystander = room.Add(5.2f, 5);
        room.Run(1);
        Near.Equal(new Vector2(5.1f, 5), light.GetPos());
        Near.Equal(new Vector2(5.2f, 5), bystander.GetPos());
    }
}
