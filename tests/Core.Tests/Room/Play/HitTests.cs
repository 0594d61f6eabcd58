/*
 * Checks what a strike does to attacker and victim: damage, reaction, guard, dodge, knock-down and
 * the report that tells clients about it. Tests usually set up a duel in a PvP room, adjust one
 * unit's state or stats, and call Strike with an event built by Hit. They then compare the units'
 * fields with the recorded HEAD_HIT report. Attack strength is 100 against 1000 hp, so an ordinary
 * hit leaves 900.
 */
using Kestrano;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;
using static Tarnvale.Core.Tests.Room.SampleUnits;
using static Universal.UniversalUnit;

namespace Tarnvale.Core.Tests.Room;

public sealed class HitTests : RoomTablesFixture
{
    readonly TestRoom room;

    public HitTests() => room = new(contents: UniversalContents.PvP);

    [Fact]
    public void AHitHurtsTurnsAndPushesAndIsReportedFieldByField()
    {
        var (attacker, victim) = room.Duel();
        // Turned aside first, so that the reported angle of 180 proves that the hit turned the
        // victim towards its attacker.
        victim.rotationAngle = 30;
        room.Strike(attacker, Hit(push: 1));

        Assert.Equal((900, 60, AniCat.Pain, 0), (victim.hp, victim.mp, victim.cat, victim.timeScale));
        var report = room.Reports.Single();
        Assert.Equal((HEAD_HIT, attacker.uid, SendHow.TCP), (report.Head, report.Uid, report.SendHow));
        var body = report
            .Read()
            .Get(out int effect)
            .Get(out uint options)
            .Get(out float push)
            .Get(out byte sg)
            .Get(out byte count)
            .Get(out ushort uid);
        // The sg value travels as a byte scaled from 100: 54 * 255 / 100 = 137 in integer
        // division.
        Assert.Equal((1, 0x2049u, 1f, 54 * 255 / 100, 1, victim.uid), (effect, options, push, sg, count, uid));
        var hit = body.Get<VHitInfo>();
        Assert.Equal((0, 100f, 4f, 180f), ((int)hit.chunk, hit.damage, hit.pos_z, MathF.Round(hit.rotAngle)));

        room.Run(1);
        Near.Equal(new Vector2(-5, 4.9f), victim.GetPos(), 0.02f);
    }

    [Fact]
    public void AHarmlessHitStaggersButCannotKill()
    {
        var (attacker, victim) = room.Duel();
        // At 1 hp even the smallest damage would kill, so a rate of 0 has to cancel it entirely.
        victim.hp = 1;
        room.Strike(attacker, Hit(rate: 0));
        Assert.Equal((1, AniCat.Pain, 50), (victim.hp, victim.cat, attacker.mp));
    }

    [Fact]
    public void InTownHitsCostNothingAndSpareThoseWhoOptOut()
    {
        var town = TestRoom.Town();
        var (attacker, victim) = town.Duel();
        var shy = town.Add(-5.5f, 4);
        // The press switches the option and the release changes nothing, hence a single report and
        // a unit that is still spared. It stands half a unit from the victim, within the strike's
        // reach.
        town.ChangeButton(shy.uid, CUSTOM_BTN_PREVENT_HIT, true);
        town.ChangeButton(shy.uid, CUSTOM_BTN_PREVENT_HIT, false);
        town.Strike(attacker, Hit());

        Assert.Equal((1000, AniCat.Pain, AniCat.Normal), (victim.hp, victim.cat, shy.cat));
        Assert.Single(town.ReportsOf(HEAD_PREVENT_HIT));
    }

    /// <summary>
    /// A working guard lets a tenth of the 100 damage through. Held for 0.5 seconds it is an
    /// ordinary one, at 0.2 it is still fresh and so perfect; with only 9 sg it fails and the full
    /// 100 lands.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 45, HIT_CHUNK_DEF, 990, AniCat.DefSuccess)]
    [InlineData(0.2f, 45, HIT_CHUNK_DEF | HIT_CHUNK_P_GUARD, 990, AniCat.DefSuccess)]
    [InlineData(0.5f, 9, 0, 900, AniCat.Pain)]
    public void AGuardBlocksWhileItHasSgAndIsPerfectWhenFresh(
        float held,
        float sg,
        int flags,
        float hp,
        AniCat reaction
    )
    {
        var (attacker, victim) = Guarding(held);
        victim.mp = sg;
        room.Strike(attacker, Hit());

        Assert.Equal((flags | HIT_CHUNK_LAST_EVT, hp, reaction), (LastHit.chunk, victim.hp, victim.cat));
        Assert.Equal((flags & HIT_CHUNK_P_GUARD) != 0, attacker.isPerfectGuardPenalty);
    }

    [Fact]
    public void AfterAPerfectGuardOnlyTheGuardMayAct()
    {
        var (attacker, victim) = Guarding(0.2f);
        room.Strike(attacker, Hit());
        // Both press attack at the same moment: the guard's attack begins about a second later,
        // while the attacker is still kept in Normal.
        room.Push(attacker, ActionButtonType.Attack);
        room.Push(victim, ActionButtonType.Attack);

        Assert.Equal(1, room.RunUntil(() => victim.cat == AniCat.Action0), 0.05f);
        Assert.Equal(AniCat.Normal, attacker.cat);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.2f, false)]
    public void AGuardThatIsKilledDiesForGoodAndRevivesUnguarded(float held, bool dodges)
    {
        var (attacker, victim) = Guarding(held);
        Give(victim, MagicEffect.Type.Dodge, dodges ? 5000 : 0);
        // The 10 damage that passes a guard exceeds 5 hp, so the victim dies even in the case
        // where the hit is marked as a miss.
        victim.hp = 5;
        room.Strike(attacker, Hit());
        Assert.Equal(dodges, (LastHit.chunk & HIT_CHUNK_MISS) != 0);
        room.RunUntil(() => !victim.actived);
        Assert.Equal(AniCat.Die, victim.cat);

        room.ReviveUnit(victim.uid);
        Assert.Equal((false, 1000), (victim.isDef, victim.hp));
    }

    [Fact]
    public void AnAiThatRollsOutOfItsGuardIsNoLongerGuarding()
    {
        var (attacker, victim) = Guarding(0.5f);
        victim.mp = 30;
        room.Strike(attacker, Hit());
        victim.Automatic(true);
        room.RunUntil(() => victim.cat == AniCat.Roll);
        Assert.Equal((false, 10), (victim.isDef, victim.mp));
    }

    [Fact]
    public void ASingleShotPassesADodgerAndEndsInItsFirstVictim()
    {
        var (attacker, dodger) = room.Duel();
        // Both stand within reach, half a unit to either side of the dodger. The shot is used up
        // on the first unit it hurts, so the second keeps its 1000 hp.
        UniversalUnit[] others = [room.Add(-5.5f, 4, friendly: false), room.Add(-4.5f, 4, friendly: false)];
        Give(dodger, MagicEffect.Type.Dodge, 5000);
        room.Strike(attacker, Hit(mode: 1, repeat: 0.5f));
        room.Run(0.3f);

        Assert.Equal((1000, 900, 1000), (dodger.hp, others[0].hp, others[1].hp));
        Assert.Equal((HIT_CHUNK_MISS, AniCat.Normal), (LastHit.chunk, dodger.cat));
    }

    /// <summary>
    /// With a window, 1.5 seconds hold three hits at intervals of 0.5 and cost 300 hp; with a
    /// window of 0 the attack lands only once.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 3)]
    [InlineData(0, 1)]
    public void ARepeatingAttackHitsOncePerWindow(float window, int hits)
    {
        var (attacker, victim) = room.Duel();
        room.Strike(attacker, Hit(mode: 2, repeat: 0.5f, window: window));
        room.Run(1.5f);
        Assert.Equal(1000 - 100 * hits, victim.hp);
    }

    [Fact]
    public void AToughUnitIsHurtButPlaysOn()
    {
        var (attacker, victim) = room.Duel();
        victim.Play(AniCat.Action4);
        // The damage goes through, but the knock-down does not, nor does the timeScale of 0 that
        // an ordinary hit sets.
        room.Strike(attacker, Hit(Down, push: 3));
        Assert.Equal(
            (HIT_CHUNK_IN_TUFF, 900, AniCat.Action4, 1),
            (LastHit.chunk, victim.hp, victim.cat, victim.timeScale)
        );
    }

    [Fact]
    public void AKnockedDownHeroCanBeJuggledButIsSafeOnTheGround()
    {
        var (attacker, victim) = room.Duel();
        room.Strike(attacker, Hit(Down, bounce: 1));
        // At 0.3 seconds the hero is still airborne and can be hit. By 1.1 seconds it lies on the
        // ground and the third strike does nothing, which leaves 1000 - 100 - 100 = 800.
        room.Run(0.3f);
        room.Strike(attacker, Hit(Pain));
        Assert.Equal((HIT_CHUNK_IN_DOWN | HIT_CHUNK_IN_AIR, AniCat.Down), (LastHit.chunk, victim.cat));

        room.Run(0.8f);
        room.Strike(attacker, Hit());
        Assert.Equal(800, victim.hp);
        room.RunUntil(() => victim.cat == AniCat.Stand);
    }

    [Theory]
    [InlineData(1000, AniCat.UrgencyRoll)]
    [InlineData(1, AniCat.Down)]
    public void AHeldRollSavesOnlyALivingHeroFromAKnockDown(float hp, AniCat expected)
    {
        var data = Fighter();
        data.anis[(int)AniCat.Die] = new();
        var (attacker, victim) = room.Duel(victim: data);
        // At 1 hp the 100 damage is lethal, and the roll pressed before the strike no longer
        // replaces the knock-down.
        victim.hp = hp;
        room.Push(victim, ActionButtonType.Roll);
        room.Strike(attacker, Hit(Down, bounce: 1));
        Assert.Equal(expected, victim.cat);
    }

    /// <summary>
    /// Stealing 0.3 of 100 damage lifts 500 hp to 530. Reflecting 9 times 100 would take 900 from
    /// 500, but the attacker is left with 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0, 530)]
    [InlineData(0, 9, 1)]
    public void LifeStealHealsAndReflectionNeverKills(float steal, float reflect, float hp)
    {
        var (attacker, victim) = room.Duel();
        attacker.hp = 500;
        Give(attacker, MagicEffect.Type.LifeSteal, steal);
        Give(victim, MagicEffect.Type.DamageReflect, reflect);
        room.Strike(attacker, Hit());

        Assert.Equal(hp, attacker.hp);
        Assert.Equal(
            VArchive.ToRateUShort(hp / 1000),
            BitConverter.ToUInt16(room.ReportsOf(HEAD_HIT).Single().Body.AsSpan()[^2..])
        );
    }

    [Theory]
    [InlineData(null, 800)]
    [InlineData((short)3, 700)]
    public void ASkillStrikesAtTheLevelLearntOrElseAtTheFirst(short? learnt, float hp)
    {
        TableRows.Add(row => new DictSkill(row, isHeroSkill: true), "ID=5 Type=1 Resource=3 StartVal=100 LvIncVal=50");
        TableRows.Add(row => new DictUnitLevel(row), "Level=2 TotalExp=300 EffPoint=1000 StdAttack=100 StdHP=1000");
        var record = Hero(Fighter(), skills: "Skill0=5");
        record.unitInfo!.exp = 150;
        // A null case leaves the skill out of the dictionary, and the strike falls back to the
        // first level: 1000 - 200 = 800, against 1000 - 300 = 700 at level 3.
        if (learnt is { } level)
            record.unitInfo.m_dictSkillInfo[5] = new() { m_sID = 5, m_sLevel = level };
        var attacker = room.Add(-5, 3, record: record);
        var victim = room.Add(-5, 4, 180, friendly: false);

        room.Strike(attacker, Hit(), from: AniCat.Action3);

        // 100 attack and the skill's 100 + 50 a level past the first; the level-2 hero's own level does not count.
        Assert.Equal((2, hp), (attacker.lv, victim.hp));
    }

    [Theory]
    [InlineData(new[] { 1, 4, 0, 3, 5 }, 1f, 0f, true, 0xC2B5u)] // agony, purple, four pauses, sixth sound, flash
    [InlineData(new[] { 3, 2, 1, -1, 9 }, 1f, 1f, false, 0x10943u)] // zigzag, green, single, no pause or sound, bounce
    [InlineData(new[] { 2, 7, 0, 1, -1 }, 0f, 0f, false, 0x240C0u)] // down, no colour, two pauses, harmless
    [InlineData(new[] { 9, 0, 0, 0, 0 }, 1f, 0f, true, 0x2209u)] // no reaction, yellow, one pause, first sound, flash
    public void AnAttacksParametersBecomeItsHitOptions(int[] ints, float rate, float bounce, bool flash, uint options)
    {
        var (attacker, _) = room.Duel();
        // The ints are reaction, colour, mode, pause and sound, in that order. Pause and sound
        // count from 0, so 3 means four pauses and 5 the sixth sound; values outside the known
        // range, such as pause -1 or sound 9, mean none. The first float is the damage rate and
        // the fifth the bounce.
        var attack = Event(
            0,
            EventCategory.Attack,
            ints: ints,
            floats: [rate, 0, 0, 0, bounce],
            bools: [false, false, flash]
        );
        room.Strike(attacker, attack);

        room.ReportsOf(HEAD_HIT).Single().Read().Get(out int _).Get(out uint reported);
        Assert.Equal(options, reported);
    }

    VHitInfo LastHit => room.ReportsOf(HEAD_HIT)[^1].FirstHit;

    /// <summary>
    /// Writes straight into the stat table, so no buff has to be running.
    /// </summary>
    static void Give(UniversalUnit unit, MagicEffect.Type type, float value) => unit.buffStat.values[(int)type] = value;

    (UniversalUnit Attacker, UniversalUnit Victim) Guarding(float seconds)
    {
        // The button is not released, so the guard is still up on return and has been held for the
        // given time.
        var duel = room.Duel();
        room.Push(duel.Victim, ActionButtonType.Defence);
        room.Run(seconds);
        return duel;
    }
}
