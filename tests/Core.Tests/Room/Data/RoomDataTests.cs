using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;
using Universal;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Room;

public sealed class RoomDataTests
{
    static readonly EventRunner Events = new([
        new()
        {
            time = 0.25f,
            eventUid = 3,
            category = EventCategory.Attack,
            ints = [1, -2],
            floats = [0.5f],
            bools = [true],
            strings = ["é"],
        },
        new()
        {
            time = 0.5f,
            vector2s = [Vector2.up],
            vector3s = [Vector3.back],
            resourcesNames = ["a", null, "c"],
        },
    ]);

    public static UnitData Unit() =>
        new()
        {
            heavy = true,
            numOfNorAtk = 3,
            height = 1.8f,
            bound = new()
            {
                radius = 0.4f,
                height = 1,
                axis = Axis.Y,
            },
            [AniCat.Run] = new() { animationLength = 1, clipUsage = ClipUsage.SeeTarget },
            [AniCat.Action0] = new()
            {
                animationLength = 0.8f,
                priorityFar = true,
                eventRunner = Events,
                eventRunnerEx = Events,
                evtExUsage = EvtExUsage.InAir,
                requiredTargets = 2,
                targetLimitDistance = TargetLimitDistance.Short,
            },
        };

    [Fact]
    public void AUnitSurvivesItsFile()
    {
        var unit = RoundTrip(Unit().Write, r => new UnitData(r), read => read.Write);

        Assert.True(unit is { heavy: true, hasRun: true, hasRunDir: true, hasDie: false, emotionCat: AniCat.None });
        Assert.True(
            unit[AniCat.Run]
                is { evtExUsage: EvtExUsage.None, targetLimitDistance: TargetLimitDistance.Long, eventRunner: null }
        );
        var last = unit[AniCat.Action0].eventRunnerEx!.events[1];
        Assert.Equal(new[] { "a", null, "c" }, last.resourcesNames);
        Assert.Null(last.ints);
    }

    [Fact]
    public void AnEffectWithEveryAnimatorSurvivesItsFile()
    {
        var node = new UniversalEffNodeData
        {
            animators = [.. Enum.GetValues<EffectAnimatorType>().Select(Animator)],
            bound = new VirtualSlashData { radius = 2, angle = -45 },
            childs = [new() { bound = new VirtualCapsuleData { height = 3 } }, new()],
        };
        Relative[] kinds =
        [
            Relative.Custom,
            Relative.InitOwner,
            Relative.LinkOwner,
            Relative.InitTarget,
            Relative.LinkTarget,
        ];
        var written = new UniversalEffectData("bolt")
        {
            inherit = "blast",
            inheritWhenHit = true,
            relatives =
            [
                .. kinds.Select(kind => new UniversalRelativeData
                {
                    relative = kind,
                    targetId = 1,
                    maxTime = 2,
                    childs = [node],
                }),
            ],
        };

        var effect = RoundTrip(written.Write, r => new UniversalEffectData("bolt", r), read => read.Write);

        Assert.Equal([-1, -1, -1, 1, 1], effect.relatives.Select(relative => relative.targetId));
        Assert.Equal(new(6, 36, 1), effect.relatives[4].childs[0].animators[(int)EffectAnimatorType.MagnetTarget].s);
    }

    [Fact]
    public void AFieldSurvivesItsFile()
    {
        var field = RoundTrip(TwoZoneField.Data.Write, r => new FieldData(r), read => read.Write);

        Assert.Equal([7], field.npcIDs);
        Assert.Equal(3, field.zones[0].bounds[1].clipRadius);
    }

    [Fact]
    public void RecordsMatchBytesWorkedOutByHand()
    {
        var relative = new UniversalRelativeData
        {
            relative = Relative.InitTarget,
            targetId = 2,
            refTime = 1,
            useOwnerRotation = true,
            targetHeight = 0.5f,
            maxTime = 2,
        };
        var homing = new UniversalAnimator
        {
            type = EffectAnimatorType.Homing,
            s = new(1, 0.5f, 0),
            e = new(2, 8, 0),
            targetIndex = 4,
        };
        var animation = new AniInfo
        {
            hasAtkEvent = true,
            doNotLimitAngle = true,
            animationLength = 2,
            requiredTargets = 1,
        };

        AssertBytes("00 03 02 0000803F 01 0000003F 00000000 00000041 00000000 00000040 00", relative.Write);
        AssertBytes("07 00000000 0000803F 01000000 00 0000803F 00000040 0000003F 00000041 04000000", homing.Write);
        AssertBytes("41 00000040 00000000 FF 01000000 01 00 02", animation.Write);
    }

    [Fact]
    public void AnOldFieldFileHasOneStartAndNoCount()
    {
        byte[] file = Bytes(w =>
        {
            w.Write(1000);
            new FieldEvent(Vector3.one).Write(w);
            w.Write(0L);
        });

        Assert.Equal(Vector3.one, Assert.Single(new FieldData(Reader(file)).starting).pos);
    }

    [Fact]
    public void EndlesslyNestedNodesAreRefused()
    {
        byte[] openNode = [.. Bytes(new UniversalEffNodeData().Write)[..^1], 1];

        Assert.Throws<InvalidDataException>(() =>
            new UniversalEffNodeData(Reader([.. Enumerable.Repeat(openNode, 50_000).SelectMany(node => node)]))
        );
    }

    [Fact]
    public void EventsFireWhenDueAndARepeatingOneHoldsTheRest()
    {
        var runner = new EventRunner([
            new() { category = EventCategory.Quake },
            new() { time = 1, category = EventCategory.Charge },
            new() { time = 1, category = EventCategory.Jump },
        ]);
        var context = new EventData(null!) { elapsed = 1 };
        List<EventCategory> fired = [];
        context.callbacks[(int)EventCategory.Charge] = context.callbacks[(int)EventCategory.Jump] = (evt, data) =>
        {
            fired.Add(evt.category);
            data.repeat = fired.Count == 1;
            return true;
        };

        int index = -1;
        while (runner.Run(ref index, context)) { }
        Assert.Equal(0, index);
        while (runner.Run(ref index, context)) { }
        Assert.Equal([EventCategory.Charge, EventCategory.Charge, EventCategory.Jump], fired);

        index = -1;
        runner.Skip(ref index, context);
        Assert.Equal(0, index);
    }

    public static byte[] Bytes(Action<BinaryWriter> write)
    {
        var stream = new MemoryStream();
        write(new(stream));
        return stream.ToArray();
    }

    static UniversalAnimator Animator(EffectAnimatorType type) =>
        new()
        {
            type = type,
            s = UniversalAnimator.MagnetReach(6, 0),
            e = new(1, 2, 3),
            points = [Vector3.up],
            catmulls = [new(Vector3.zero, Vector3.up, Vector3.one, Vector3.left)],
            eventRunner = Events,
            fireSpeed = 4,
            targetIndex = 1,
            targetIndexes = [2, 3],
        };

    static T RoundTrip<T>(
        Action<BinaryWriter> write,
        Func<BinaryReader, T> read,
        Func<T, Action<BinaryWriter>> writeAgain
    )
    {
        byte[] file = Bytes(write);
        var record = read(Reader(file));
        Assert.Equal(file, Bytes(writeAgain(record)));
        return record;
    }

    static void AssertBytes(string hex, Action<BinaryWriter> write) =>
        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(Bytes(write)));

    static BinaryReader Reader(byte[] bytes) => new(new MemoryStream(bytes));
}
