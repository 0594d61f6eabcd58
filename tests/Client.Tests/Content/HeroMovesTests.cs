/*
 * Lets heroes fight in a hosted room whose time comes from a manual clock, so two minutes of
 * battle need no waiting. The constructor loads the tables and the server data before it builds
 * the room, and turns the static log handler into a list of errors, which Dispose undoes. Meet
 * places two heroes on either side of the field's centre, and Run moves clock and room on
 * together. DamageOf joins the two to measure a single move.
 */
using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

/// <summary>The room, given the built tables, field, heroes and effects.</summary>
public sealed class HeroMovesTests : IDisposable
{
    const int TickMs = 20;
    const int Experience = 600_000;

    readonly ManualClock clock = new();
    readonly List<string> errors = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the handler that was
    /// set before the test.
    /// </summary>
    readonly Action<int, string>? usualLog = VirtualQorin.VirtualLog.showMethod;
    readonly HostedRoom room;

    public HeroMovesTests()
    {
        GameTables.Load();
        RoomDataFolder.Use(Workspace.Content.Server);
        VirtualQorin.VirtualLog.showMethod = (_, line) => errors.Add(line);
        room = new("HighSpanPVP", FightType.vsTeam, SkipCheck.None, UniversalContents.PvP, -1, clock, new Random(1));
        room.stopAi = false;
    }

    public static TheoryData<short> Heroes => [1, 2, 3, 4, 5, 6];

    public void Dispose() => VirtualQorin.VirtualLog.showMethod = usualLog;

    [Theory]
    [MemberData(nameof(Heroes))]
    public void EachHeroLeftToItselfKillsAnother(short id)
    {
        // Hero 1 stands at -3 from the centre and meets hero 2 at +3; hero 6 wraps round to meet
        // hero 1.
        var (hero, victim) = Meet(id, apart: 6);
        hero.Automatic(true);

        Run(seconds: 120, until: () => victim.die);

        Assert.True(victim.die, $"{victim.HpRate:P0} of the victim is left.");
        Assert.Empty(errors);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void EveryMoveThatStrikesReachesAFoeInFront(short id)
    {
        var clips = UnitData.Get(DictUnit.Get(id)!.resource)!.anis;
        var moves = Enum.GetValues<AniCat>()
            .Where(cat => cat is >= AniCat.Action0 and <= AniCat.Action9)
            .Where(cat => clips[(int)cat] is { hasAtkEvent: true, clipUsage: not ClipUsage.MovingAtk });

        // Assert.All passes on an empty sequence, so a hero without striking clips would slip
        // through.
        Assert.NotEmpty(moves);
        Assert.All(moves, move => Assert.True(DamageOf(id, move) > 0));
        Assert.Empty(errors);
    }

    /// <summary>
    /// The first blow turns to the nearest foe in front within its search radius, so it must reach one standing just
    /// inside it rather than swing short.
    /// </summary>
    [Theory]
    [MemberData(nameof(Heroes))]
    public void TheFirstBlowReachesAFoeAtTheEdgeOfItsSearch(short id)
    {
        var opener = UnitData.Get(DictUnit.Get(id)!.resource)!.anis[(int)AniCat.Action0];
        // A moving attack or an unlimited search has no edge to stand at, so such a hero passes
        // without a fight.
        if (opener.clipUsage == ClipUsage.MovingAtk || opener.targetLimitDistance == TargetLimitDistance.Unlimited)
            return;
        float search = UniversalUnit.TARGETING_DISTANCES[(int)opener.targetLimitDistance];

        Assert.True(
            DamageOf(id, AniCat.Action0, apart: search - 0.2f) > 0,
            $"The blow falls short at {search - 0.2f}."
        );
        Assert.Empty(errors);
    }

    /// <summary>
    /// The health lost over the full three seconds, 150 ticks. Both units leave afterwards, so the
    /// next move meets no one left over in the shared room.
    /// </summary>
    float DamageOf(short id, AniCat move, float apart = 2)
    {
        var (hero, victim) = Meet(id, apart);
        float before = victim.hp;
        hero.targets.Add(victim);
        hero.Play(move);
        Run(seconds: 3, until: () => false);
        room.RemoveUnit(hero.uid);
        room.RemoveUnit(victim.uid);
        return before - victim.hp;
    }

    (UniversalUnit Hero, UniversalUnit Victim) Meet(short id, float apart) =>
        (Add(id, -apart / 2, friendly: true), Add((short)(id % 6 + 1), apart / 2, friendly: false));

    UniversalUnit Add(short id, float z, bool friendly)
    {
        var centre = room.field.GetCenter(0);
        var skills = UniversalBot.GetSettingSkill(id, DictUnitLevel.CalcExp2Lv(Experience).lv);
        var unit = room.AddUnit(
            new VCreateUnit
            {
                actived = true,
                friendly = friendly,
                x = centre.x,
                z = centre.y + z,
                pitch = friendly ? 0 : 180,
                unitInfo = new()
                {
                    idUnit = id,
                    exp = Experience,
                    m_dictSkillInfo = skills,
                },
            }
        );
        room.ReadyUnit(unit.uid);
        return unit;
    }

    void Run(float seconds, Func<bool> until)
    {
        // The condition is asked before each tick, so the room stands still from the moment it
        // holds.
        for (int ms = 0; ms < seconds * 1000 && !until(); ms += TickMs)
        {
            clock.Advance(TickMs);
            room.Update();
        }
    }
}
