/*
 * Builds units in code and enters them in the static tables, so that a test can describe a fighter
 * by its timed events. Fighter fills the animation slots using Clip, Action, Event and Spawn; Hit
 * describes an attack, and Swing wraps it in a registered effect whose name Spawn refers to. Hero
 * and Monster then register the finished data, add a table row that points to it and return the
 * record for AddUnit. SampleTables.Load clears the rows, so call these two after the room has been
 * built.
 */
using Kestrano;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;
using Universal;
using VirtualQorin;
using static Tarnvale.Core.Room.EventCategory;

namespace Tarnvale.Core.Tests.Room;

/// <summary>Hand-built units and the effects that they strike with.</summary>
static class SampleUnits
{
    /// <summary>
    /// Reaction codes for the first int of an attack event.
    /// </summary>
    public const int Pain = 0,
        Down = 2;
    public const float Radius = 0.4f;

    /// <summary>
    /// Shared by Swing and Register and never reset, so names stay distinct across all tests of a
    /// run.
    /// </summary>
    static int names;

    /// <summary>Three jabs; a poisoning slam with a follow-up, a charged blow and a buff; and all the usual reactions.</summary>
    public static UnitData Fighter(bool solid = false, bool heavy = false, int jabs = 3)
    {
        var data = new UnitData
        {
            numOfNorAtk = jabs,
            solidBound = solid,
            heavy = heavy,
            emotionCat = AniCat.Action15,
            height = 2,
            bound = new()
            {
                radius = Radius,
                height = 2,
                axis = Axis.Y,
            },
        };
        foreach (var cat in (AniCat[])[AniCat.Normal, AniCat.Run, AniCat.Down, AniCat.Die, AniCat.Dance])
            data.anis[(int)cat] = Clip(1);
        foreach (
            var cat in (AniCat[])
                [AniCat.Pain, AniCat.Agony, AniCat.Stand, AniCat.Revive, AniCat.DefSuccess, AniCat.UrgencyRoll]
        )
            data.anis[(int)cat] = Clip(0.5f);

        string jab = Swing(Hit(push: 0.2f));
        // Each jab strikes at 0.1 s and lets the next one in at 0.3 s. Keep jabs at 3 or below: a
        // fourth would land in Action3, which the slam then overwrites.
        for (var cat = AniCat.Action0; cat < AniCat.Action0 + jabs; cat++)
            data.anis[(int)cat] = Action(
                0.5f,
                Event(0, Rush, floats: [0.1f, 0.05f, 1, 0.6f]),
                Spawn(0.1f, jab),
                Event(0.3f, Combo)
            );
        // Skill 1 plays this. Passing magicEffect 0 instead of the default -1 makes the hit carry
        // the skill's poison, and the event at 0.5 s opens the way to the follow-up, Action6.
        data.anis[(int)AniCat.Action3] = Action(
            1,
            Spawn(0.2f, Swing(Hit(Down, push: 2, bounce: 1, magicEffect: 0))),
            Event(0.5f, FireSecondAction)
        );
        // Power climbs from 1 at 0.1 s to 3 at 1.1 s, the moment at which the blow is spawned.
        // Holding for 0.6 s gives 1 + 2 * 0.5 = 2.
        data.anis[(int)AniCat.Action4] = Action(1.5f, Event(0.1f, Charge, floats: [1.1f, 3]), Spawn(1.1f, jab));
        // A Clip and not an Action, so the buff asks for no target.
        data.anis[(int)AniCat.Action5] = Clip(1, Event(0.1f, Buff, ints: [0, 1]), Event(0.3f, Combo));
        data.anis[(int)AniCat.Action6] = Action(0.5f, Event(0, Jump, ints: [1], floats: [1, 0.2f]), Spawn(0.1f, jab));
        data.anis[(int)AniCat.Action15] = new() { animationLength = 1, clipUsage = ClipUsage.Emotion };
        data.anis[(int)AniCat.Roll] = Clip(
            0.5f,
            Event(0, EventCategory.Push, floats: [3, 0]),
            Event(0, God, floats: [0.3f])
        );
        data.anis[(int)AniCat.Def] = new()
        {
            animationLength = 0.2f,
            extraAnimationLength = 0.6f,
            eventRunner = Events(Event(0.1f, Repeat, floats: [0.1f], bools: [false, false, true, false])),
        };
        return data;
    }

    /// <summary>Registers the data as a hero, and returns the record that creates one.</summary>
    public static VCreateUnit Hero(UnitData data, short id = 0, string skills = "Skill0=1 Skill1=2 Skill2=3 Skill3=4")
    {
        // An id of 0 means that the caller chose none. The default is resolved first because the
        // row, the nickname and the record must all carry the same id.
        id = id != 0 ? id : (short)(100 + DictUnit.MAX_UNIT_CNT);
        TableRows.Add(row => new DictUnit(row), $"ID={id} Resource={Register(data)} MoveSpeed=5 DireSurge=9 {skills}");
        return new()
        {
            actived = true,
            nickname = $"Hero{id}",
            unitInfo = new() { idUnit = id },
        };
    }

    /// <summary>
    /// The id 1 stands in both the row and the record, and level 1 is the only level in
    /// SampleTables, so change them together.
    /// </summary>
    public static VCreateUnit Monster(UnitData data)
    {
        TableRows.Add(
            row => new DictMonster(row),
            $"ID=1 Resource={Register(data)} MoveSpeed=3 AtkRatio=1 HPRatio=1 CooltimeRatio=1"
        );
        return new()
        {
            actived = true,
            monsterInfo = new() { idMonster = 1, level = 1 },
        };
    }

    public static AniInfo Clip(float length, params OneEvent[] events) =>
        new() { animationLength = length, eventRunner = Events(events) };

    /// <summary>
    /// Differs from Clip in that it wants one target within short range.
    /// </summary>
    public static AniInfo Action(float length, params OneEvent[] events) =>
        new()
        {
            animationLength = length,
            eventRunner = Events(events),
            requiredTargets = 1,
            targetLimitDistance = TargetLimitDistance.Short,
        };

    public static EventRunner Events(params OneEvent[] events) => new([.. events]);

    /// <summary>
    /// The arguments are read by position and their meaning depends on the category. Arrays that
    /// are left out stay null.
    /// </summary>
    public static OneEvent Event(
        float time,
        EventCategory category,
        int[]? ints = null,
        float[]? floats = null,
        bool[]? bools = null
    ) =>
        new()
        {
            time = time,
            eventUid = (byte)category,
            category = category,
            ints = ints,
            floats = floats,
            bools = bools,
        };

    public static OneEvent Spawn(float time, string effect) =>
        new()
        {
            time = time,
            eventUid = 1,
            category = CreateEffect,
            resourcesNames = [effect],
        };

    /// <summary>
    /// The attack is due at time 0 because it runs on the clock of the effect that carries it; the
    /// delay within the action comes from Spawn. The order of the arrays is fixed, and Swing reads
    /// the repeat interval back from floats[1].
    /// </summary>
    public static OneEvent Hit(
        int reaction = Pain,
        float rate = 1,
        float push = 0,
        float bounce = 0,
        int mode = 0,
        float repeat = 0,
        float window = 0,
        int magicEffect = -1
    ) =>
        Event(
            0,
            Attack,
            ints: [reaction, 0, mode, 0, 0, magicEffect],
            floats: [rate, repeat, window, push, bounce],
            bools: [false, false, false]
        );

    /// <summary>Registers an effect that fires the attack in a half circle of radius 2 ahead of its owner, and returns its name.</summary>
    public static string Swing(OneEvent attack, Relative placement = Relative.LinkOwner)
    {
        var node = new UniversalEffNodeData
        {
            localPosition = Vector3.up,
            localRotation = Quaternion.Euler(90, 0, 0),
            bound = new VirtualSlashData { radius = 2, angle = 90 },
            animators = [new() { type = EffectAnimatorType.Event, eventRunner = Events(attack) }],
        };
        var effect = new UniversalEffectData($"swing{++names}")
        {
            relatives =
            [
                new()
                {
                    // A single hit lives for 0.2 s. A repeating one gets two intervals more, so
                    // 0.1 gives 0.4 s. The attack must have at least two floats, as those from Hit
                    // do.
                    relative = placement,
                    maxTime = 0.2f + attack.floats![1] * 2,
                    childs = [node],
                },
            ],
        };
        UniversalEffectData.Add(effect);
        return effect.name;
    }

    static string Register(UnitData data)
    {
        string name = $"sample{++names}";
        UnitData.Add(name, data);
        return name;
    }
}
