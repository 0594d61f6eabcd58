/*
 * Checks how effects are placed, animated, paused, ended, reused and replaced. The constructor
 * fills the static tables and puts a caster and a target 6 apart in the second zone. Each test
 * then starts an effect through Start or StartNode, or straight from the effect manager, and moves
 * time with Run. Run updates only the room's time and its effects, so the units stay where they
 * were put unless a test changes them.
 */
using Kestrano;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Room;

public sealed class EffectTests : RoomTablesFixture
{
    const int Uid = 1;

    readonly ManualClock clock = new();
    readonly HostedRoom room;
    readonly UniversalUnit caster,
        target;

    /// <summary>
    /// The order matters: the level, monster, unit and field data must be registered before the
    /// room is built and AddUnit looks them up. Heading 90 makes the caster face +x, towards the
    /// target.
    /// </summary>
    public EffectTests()
    {
        Register(
            new DictUnitLevel(Row("Level=1 MonHP=10")),
            new DictMonster(Row("ID=1 Resource=EffectCaster HPRatio=1"))
        );
        UnitData.Add("EffectCaster", new() { height = 2 });
        FieldData.Add(nameof(TwoZoneField), TwoZoneField.Data);
        room = new(
            nameof(TwoZoneField),
            FightType.vsTeam,
            SkipCheck.None,
            UniversalContents.PvP,
            -1,
            clock,
            new Random(1)
        );
        (caster, target) = (AddUnit(x: -3, heading: 90), AddUnit(x: 3, heading: 0));
    }

    /// <summary>
    /// One pass lasts a second and covers 10 units. At 2.5 s of three passes the node is halfway,
    /// at 5. Once the passes are used up it keeps the value of the last step before the end: with
    /// steps of 0.25 s that is 0.75 of a pass, so 7.5. A repeat of 0 goes on without end, and 40.25
    /// s is a quarter into a pass.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 7.5f)]
    [InlineData(3, 2.5f, 5)]
    [InlineData(3, 4, 7.5f)]
    [InlineData(0, 40.25f, 2.5f)]
    public void AnAnimatorRunsAsOftenAsItRepeats(int repeat, float seconds, float expectedZ)
    {
        var node = StartNode(
            new()
            {
                type = EffectAnimatorType.PosZ,
                repeat = repeat,
                e = new(10, 0, 0),
            }
        );

        Run(seconds, step: 0.25f);

        // The animator moves the node along its own z, which is world x because the caster is
        // turned by 90.
        Near.Equal(new Vector3(-3 + expectedZ, 0, 20), node.position, 0.01f);
    }

    /// <summary>
    /// Target 0 stands at x = 3, and half of its height of 2 puts the effect at y = 1. Index -1
    /// matches no target, so the effect goes 8 ahead of the caster, from -3 to 5, at y = 0, and one
    /// error is logged.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3, 1)]
    [InlineData(-1, true, 5, 0)]
    public void APlacementFallsBackToTheSpotInFrontOfTheOwner(int targetId, bool fallsBack, float x, float y)
    {
        var effect = Start(
            Define(
                new UniversalRelativeData
                {
                    relative = Relative.LinkTarget,
                    targetId = targetId,
                    targetHeight = 0.5f,
                    maxTime = 9,
                }
            )
        );

        Run(0.5f);

        Near.Equal(new Vector3(x, y, 20), effect.relatives[0].position);
        Assert.Equal((fallsBack, fallsBack ? 1 : 0), (effect.relatives[0].cannotFoundTarget, Errors.Count));
    }

    /// <summary>
    /// The event is due at 0.2 s, but the timer holds the effect's clock for the first 0.5 s. The
    /// first run therefore sees nothing, and the second sees the event exactly once, from the
    /// animated node.
    /// </summary>
    [Fact]
    public void HitStopHoldsTheClockAndItsEvents()
    {
        List<UniversalEffNode?> firedBy = [];
        caster.eventData.callbacks[(int)EventCategory.Flash] = (_, data) =>
        {
            firedBy.Add(data.effNode);
            return true;
        };
        var node = StartNode(
            new()
            {
                type = EffectAnimatorType.Event,
                eventRunner = new([new() { time = 0.2f, category = EventCategory.Flash }]),
            }
        );
        node.owner.AddTimer(0, 0.5f);

        Run(0.5f);
        Assert.Empty(firedBy);
        Run(0.5f);
        Assert.Equal([node], firedBy);
    }

    /// <summary>
    /// The first effect is created without targets, so it takes the fallback spot at x = 5. Its 0.3
    /// s are over within the two runs, and the next effect made from the same data is the same
    /// object. The uid, clock, targets and fallback flag must all have been reset by then.
    /// </summary>
    [Fact]
    public void AnEndedEffectComesBackForTheNextOfItsDataAsIfNew()
    {
        var data = Define(
            new UniversalRelativeData
            {
                relative = Relative.LinkTarget,
                targetId = 0,
                maxTime = 0.3f,
            }
        );
        UniversalEffectData.Add(data);
        var ended = room.effMgr.Create(Uid, data.name, caster, null, caster.cat)!;
        Run(0.2f);
        Near.Equal(new Vector3(5, 0, 20), ended.relatives[0].position);
        Assert.True(ended.relatives[0].cannotFoundTarget);
        Run(0.3f);
        Assert.Empty(room.effMgr.effects);

        var again = Start(data, Uid + 1);
        Assert.Same(ended, again);
        Assert.Equal((Uid + 1, 0f, 2), (again.uid, again.elapsed, again.targets.Count));
        Run(0.1f);
        Near.Equal(new Vector3(3, 0, 20), again.relatives[0].position);
        Assert.False(again.relatives[0].cannotFoundTarget);
        // This covers the first effect too: a missing target list falls back without an error,
        // unlike the bad index in the placement test.
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The successor is given the ended effect's uid plus 999. If that uid is free, it starts at
    /// the place of the relative marked isTransformForInherit, which is the caster's. If it is
    /// taken, the holder stays as it was, at zero, and no second effect appears.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASuccessorTakesTheEndedEffectsPlaceUnlessItsUidIsLive(bool uidTaken)
    {
        var successor = Define(new UniversalRelativeData { relative = Relative.Custom, maxTime = 9 });
        UniversalEffectData.Add(successor);
        var holder = uidTaken ? Start(successor, Uid + 999) : null;
        Start(
            new(NewName())
            {
                inherit = successor.name,
                inheritWhenDestroy = true,
                relatives = [new() { isTransformForInherit = true, maxTime = 0.2f }],
            }
        );

        Run(0.5f);

        var survivor = Assert.Single(room.effMgr.effects).Value;
        Assert.Equal((Uid + 999, uidTaken), (survivor.uid, survivor == holder));
        Near.Equal(uidTaken ? Vector3.zero : caster.transform.position, survivor.relatives[0].position);
    }

    /// <summary>
    /// The run between the two changes lets the effect see the first one by itself. Pain ends it.
    /// Run uses up its one chance, so the later change to Down leaves it alive.
    /// </summary>
    [Theory]
    [InlineData(AniCat.Pain, 0)]
    [InlineData(AniCat.Run, 1)]
    public void OnlyTheOwnersFirstChangeOfAnimationCanEndAnEffect(AniCat first, int left)
    {
        Start(new(NewName()) { destroyWhenPain = true, relatives = [new() { maxTime = 9 }] });

        caster.cat = first;
        Run(0.1f);
        caster.cat = AniCat.Down;
        Run(0.2f);

        Assert.Equal(left, room.effMgr.effects.Count);
    }

    /// <summary>
    /// The target lies towards +x, so heading 0 starts the node at a right angle to it and heading
    /// 270 starts it facing directly away.
    /// </summary>
    [Theory]
    [InlineData(EffectAnimatorType.Homing, 0)]
    [InlineData(EffectAnimatorType.Homing, 270)]
    [InlineData(EffectAnimatorType.HomingEx, 0)]
    public void AHomingNodeReachesItsTarget(EffectAnimatorType type, float heading)
    {
        caster.rotationAngle = heading;
        caster.targets.Add(target);
        var speeds = new Vector3(4, 720, 0);
        // Index 1 is the second relative that StartNode adds, the one that follows the target.
        var node = StartNode(
            new()
            {
                type = type,
                length = 9,
                s = speeds,
                e = speeds,
                targetIndex = 1,
                targetIndexes = [1],
            }
        );

        Run(3, step: 0.02f);

        Near.Equal(target.transform.position, node.position, 0.8f);
    }

    /// <summary>
    /// The units are 6 apart, so a range of 7 reaches the target and 5 does not. Without a lock the
    /// node jumps about within 2 of the caster, which the limit of 2.001 checks, and takes its
    /// height from the sloping ground. More than 20 different places in 30 samples show that it
    /// keeps moving.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(5, false)]
    public void AMagnetLocksOnInRangeAndOtherwiseScattersOverTheGround(float range, bool locksOn)
    {
        var node = StartNode(
            new()
            {
                type = EffectAnimatorType.MagnetTarget,
                repeat = 0,
                s = UniversalAnimator.MagnetReach(range, 30),
                e = new(2, 0.2f, 0.4f),
                targetIndex = 1,
            }
        );
        HashSet<Vector3> places = [];

        Run(0.1f);
        for (int step = 0; step < 30; step++)
        {
            Run(0.1f);
            places.Add(node.position);
        }

        Assert.True(locksOn || places.Count > 20);
        foreach (var place in places)
        {
            Near.Equal(
                MathX.PLANE((locksOn ? target : caster).transform.position),
                MathX.PLANE(place),
                locksOn ? 0.001f : 2.001f
            );
            Assert.Equal(locksOn ? 0 : room.field.GetHeight(1, place), place.y, 0.001f);
        }
    }

    /// <summary>
    /// Effect data is registered statically under its name, so each definition needs a name that no
    /// other test has used.
    /// </summary>
    static string NewName() => Guid.NewGuid().ToString();

    static UniversalEffectData Define(params UniversalRelativeData[] relatives) =>
        new(NewName()) { relatives = [.. relatives] };

    UniversalUnit AddUnit(float x, float heading)
    {
        var unit = room.AddUnit(
            new VCreateUnit
            {
                monsterInfo = new() { idMonster = 1, level = 1 },
                zone = 1,
                x = x,
                z = 20,
                pitch = heading,
            }
        );
        unit.die = false;
        return unit;
    }

    /// <summary>
    /// The target is passed twice so that the list has two entries, which the reuse test counts.
    /// </summary>
    UniversalEffect Start(UniversalEffectData data, int uid = Uid)
    {
        UniversalEffectData.Add(data);
        return room.effMgr.Create(uid, data.name, caster, [target, target], caster.cat)!;
    }

    /// <summary>One animated node on the caster; the effect's second relative follows the target.</summary>
    UniversalEffNode StartNode(UniversalAnimator animator)
    {
        var onCaster = new UniversalRelativeData { maxTime = 99, childs = [new() { animators = [animator] }] };
        return Start(
            Define(
                onCaster,
                new()
                {
                    relative = Relative.LinkTarget,
                    targetId = 0,
                    maxTime = 99,
                }
            )
        )
            .relatives[0]
            .childs[0];
    }

    void Run(float seconds, float step = 0.1f)
    {
        // Rounding the quotient keeps a step from being lost to float error. The clock counts
        // whole milliseconds, so a step should be a multiple of 0.001. The clock must move before
        // the time is refreshed, and the effects read the refreshed time last.
        for (int i = 0; i < MathF.Round(seconds / step); i++)
        {
            clock.Advance((int)MathF.Round(step * 1000));
            room.time.Refresh();
            room.effMgr.Update();
        }
    }
}
