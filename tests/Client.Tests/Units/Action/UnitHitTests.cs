/*
 * Fires single attack events from one unit at another and checks damage, reaction, guard, gauge
 * and death. Attack builds the event, and Strike prepares the attacker's event data and runs the
 * event through an EventRunner. The Everywhere volume accepts any target, so distance does not
 * decide whether a strike lands. The constructor spawns the monster that the tests use as victim
 * or attacker.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Tests;

public sealed class UnitHitTests : FightTest
{
    const int Pain = 0;
    const int Down = 2;

    readonly UnitAction monster;

    public UnitHitTests()
    {
        monster = Spawn(new(0, 1));
        // Accuracy this high on both sides keeps chance out of the results, so that a strike does
        // not fail a test by missing.
        Sheet(hero).values[(int)MagicEffect.Type.Accuracy] = Sheet(monster).values[(int)MagicEffect.Type.Accuracy] =
            1e6f;
    }

    [Fact]
    public void AHitHurtsTurnsAndPushesItsVictimAndFeedsTheAttackersGauge()
    {
        // The gauge starts empty so that what it holds afterwards is exactly the gain from one
        // hit.
        hero.mp!.Set(0);
        Strike(hero, Attack(Pain, push: 2));
        Assert.Equal(AniCat.Pain, monster.animator.cat);
        // The damage itself is not fixed here; what must agree is the victim's loss and the
        // attacker's own tally.
        Assert.Equal(Sheet(monster).finalMaxHP - hero.totalDamageAsAttacker, monster.hp!.Get(), 0.1f);
        Assert.True(hero.totalDamageAsAttacker >= 1);
        Assert.Equal(DictStatic.SGRecoverByAttack, hero.mp.Get());
        Pass(0.9f);
        // The monster starts at 1 and is pushed by 2; the push dies away just short of 3.
        Assert.Equal(2.9f, monster.GetPos.Y, 0.05f);
    }

    [Fact]
    public void AKnockedDownUnitFliesLandsAndGetsUp()
    {
        Strike(hero, Attack(Down, bounce: 2));
        Pass(0.3f);
        Assert.Equal(2, monster.Transform.LocalPosition.Y, 0.05f);
        // The clip is held back while the unit is in the air: 0.3 s have passed, but it has played
        // no more than 0.15 s.
        Assert.InRange(monster.animator.aniState!.Time, 0.1f, 0.15f);
        Pass(1.2f);
        Assert.Equal((0, AniCat.Stand), (monster.Transform.LocalPosition.Y, monster.animator.cat));
    }

    [Fact]
    public void AWindowHitsAVictimAgainOnlyAfterItsLimit()
    {
        // The window lasts 1.1 s and the same victim can be hit again after 0.5 s. Strikes come
        // every 0.125 s, so those at 0, 0.5 and 1 hit, and the one at 1.125 is the first to end
        // the window. Multiples of 0.125 are exact in a float, so time can be compared without
        // tolerance.
        var attack = Attack(Pain, HitMode.OncePerWindow);
        (attack.floats![1], attack.floats[2]) = (1.1f, 0.5f);
        int hits = 0;
        hero.onAccDamageAsAttacker = _ => hits++;
        float time = 0;
        while (Strike(hero, attack, time))
            time += 0.125f;
        Assert.Equal((3, 1.125f), (hits, time));
    }

    [Theory]
    [InlineData(100, AniCat.DefSuccess)]
    [InlineData(1, AniCat.Pain)]
    public void AGuardHoldsWhileTheGaugePaysForIt(float gauge, AniCat expected)
    {
        Push(ActionButtonType.Defence);
        // Half a second is late enough for an ordinary guard; the perfect guard is tested 0.1 s
        // after the push.
        Pass(0.5f);
        hero.mp!.Set(gauge);
        Strike(monster, Attack(Pain, motionRate: 0.5f));
        Assert.Equal(expected, hero.animator.cat);
        // A motion rate of 0.5 halves the price of the guard. The two sides must agree: a guard
        // that held has paid exactly that, and one that broke has not.
        Assert.Equal(expected == AniCat.DefSuccess, hero.mp.Get() == gauge - DictStatic.GuardContinueSG / 2f);
    }

    [Fact]
    public void AGuardRaisedJustInTimeSlowsTheAttackerAndSparesTheGuardian()
    {
        Push(ActionButtonType.Defence);
        Pass(0.1f);
        Strike(monster, Attack(Pain, motionRate: 0.1f));
        Assert.Equal((0.1f, true, true), (monster.animator.timeScale, monster.isPerfectGuardPenalty, hero.isGod));
    }

    [Fact]
    public void AFatalHitStillTellsHowItFoundItsVictim()
    {
        Push(ActionButtonType.Defence);
        Pass(0.1f);
        hero.hp!.Set(1);
        Strike(monster, Attack(Pain));
        // The mask picks three flags out of the result. The guard is as fresh as a perfect one,
        // yet a fatal hit reports only death and guard, and the attacker gets no penalty.
        const ushort told = HIT_CHUNK_DIE | HIT_CHUNK_DEF | HIT_CHUNK_P_GUARD;
        Assert.Equal((HIT_CHUNK_DIE | HIT_CHUNK_DEF, true), (hero.hitInfo.chunk & told, hero.die));
        Assert.False(monster.isPerfectGuardPenalty);
    }

    [Fact]
    public void AnAttackOutOfTheGuardHasNoCharge()
    {
        // Def is not one of the action categories that a charge belongs to, so the damage must
        // come out without one, and still above 1.
        Strike(hero, Attack(Pain), from: AniCat.Def);
        Assert.True(hero.totalDamageAsAttacker > 1);
    }

    [Fact]
    public void TheKilledDissolveOffTheRosterAndComeBackWhole()
    {
        // The strike's volume holds this second enemy too; timeGod keeps it alive, so the enemy
        // side is not emptied.
        Spawn(new(0, 9)).timeGod = float.MaxValue;
        monster.hp!.Set(1);
        Strike(hero, Attack(Pain));
        Assert.Equal((true, AniCat.Down), (monster.die, monster.animator.cat));
        Pass(3.2f);
        Assert.DoesNotContain(monster, UnitManager.GetEnemy());

        monster.Revive();
        Assert.Contains(monster, UnitManager.GetEnemy());
        Assert.Equal((false, Sheet(monster).finalMaxHP), (monster.die, monster.hp.Get()));
    }

    [Fact]
    public void DamageOverTimeNeverKillsAndANewMaximumKeepsTheRate()
    {
        float max = Sheet(monster).finalMaxHP;
        monster.hp!.Set(max / 2);
        // The rate of 1 doubles the maximum, and half of the doubled maximum equals the old
        // maximum: 50 of 100 becomes 100 of 200.
        _ = new UniversalBuff(MagicEffect.Type.MaxHPRate, 1, 9, Sheet(monster));
        Assert.Equal(max, monster.hp.Get(), 0.1f);

        // One second of this loss equals all the HP that is left, so only the floor of 1 keeps the
        // monster alive.
        _ = new UniversalBuff(MagicEffect.Type.PerSecHPRegen, -max, 9, Sheet(monster));
        Pass(2.1f);
        Assert.Equal((1, false), (monster.hp.Get(), monster.die));
    }

    static UniversalBuffStat Sheet(UnitAction unit) => unit.stat.buffStat;

    /// <summary>
    /// Fills the event by position: reaction and mode are ints 0 and 2, motion rate, push and
    /// bounce are floats 0, 3 and 4. Floats 1 and 2 stay 0 unless a test sets a window and a limit.
    /// </summary>
    static OneEvent Attack(
        int reaction,
        HitMode mode = HitMode.OnePass,
        float motionRate = 1,
        float push = 0,
        float bounce = 0
    ) =>
        new(EventCategory.Attack)
        {
            ints = [reaction, -1, (int)mode, -1, -1],
            floats = [motionRate, 0, 0, push, bounce],
        };

    /// <summary>Fires an attack event whose volume holds everyone, and returns whether it asks to fire again.</summary>
    bool Strike(UnitAction attacker, OneEvent attack, float time = 0, AniCat from = AniCat.Action0)
    {
        // Event data and components are reused between strikes, so repeated strikes of one attack
        // share the same effect; only the category of origin and the elapsed time are set anew.
        var data = attacker.animator.eventData;
        backstage.GetOrAddComponent<Everywhere>();
        (data.effect, data.geometry) = (
            backstage.GetOrAddComponent<Effect>(),
            backstage.GetOrAddComponent<EffectGeometry>()
        );
        (data.effect.catWhenCreate, data.elapsed) = ((int)from, time);
        int index = -1;
        new EventRunner { events = [attack] }.Run(ref index, data);
        // The runner moves the index past an event that is finished; an index still at -1 means
        // that the event wants another turn.
        return index < 0;
    }

    sealed class Everywhere : BoundObject
    {
        public override void Refresh() { }

        public override Vector2 GetCenter() => Vector2.Zero;

        public override void DrawOutline(ILineCanvas lines) { }

        public override bool Check(BoundCapsule target, out Vector3 hitPos, out Vector3 hitDir)
        {
            (hitPos, hitDir) = (target.Transform.Position, Vector3.UnitZ);
            return true;
        }
    }
}
