/*
 * Checks what units do by themselves: choosing targets, closing in, going on with a combo,
 * guarding, and giving way to the joystick. Each test places units around the hero, who stands at
 * the origin and faces positive Z, then switches on Automatic or sets the state by hand and lets
 * frames run. The FightTest base also fails a test when an error is logged, which some cases here
 * rely on.
 */
namespace Tarnvale.Client.Tests;

public sealed class UnitAiTests : FightTest
{
    [Fact]
    public void AnOpponentAheadIsPreferredToANearerOneAsideAndNoneBehindIsSeen()
    {
        Spawn(new(0, -1));
        var aside = Spawn(MathV.DegreeDir(60) * 4);
        var ahead = Spawn(new(0, 6));
        hero.SearchTarget(new() { requiredTargets = 3 });
        // Three targets are wanted but two are found: the one behind is left out although it is
        // nearest. The one straight ahead at 6 comes before the one at 4, which stands 60 degrees
        // aside.
        Assert.Equal([ahead.animator, aside.animator], hero.targets);
    }

    [Theory]
    [InlineData(TargetLimitDistance.Short, 1.3f)]
    [InlineData(TargetLimitDistance.Unlimited, 38.5f)]
    public void AMonsterAttacksFromTheDistanceThatItsClipWants(TargetLimitDistance limit, float farthest)
    {
        var monster = Spawn(new(0, 5));
        Array.ForEach(monster.animator.anis, info => info.targetLimitDistance = limit);
        monster.Automatic(true);
        // Allows up to seven seconds for the approach. atkState is below zero until an attack
        // begins, so the distance is read at that moment.
        for (int frame = 0; frame < 700 && monster.atkState < 0; frame++)
            Pass();
        Assert.True(monster.atkState >= 0);
        Assert.InRange(monster.GetPos.Length(), 0, farthest);
        // The hero is at the origin, so the monster's negated position points to him. A product of
        // 1 means that it faces him.
        Assert.Equal(1, Vector2.Dot(monster.Transform.Forward.XZ, -monster.GetPos.Normalized), 0.001f);
    }

    [Theory]
    [InlineData(true, AniCat.Action1)]
    [InlineData(false, AniCat.Action0)]
    public void TheComboGoesOnOnlyAfterAHit(bool hasHit, AniCat expected)
    {
        var monster = Spawn(new(0, 1));
        AddEvent(monster, AniCat.Action0, new(EventCategory.Combo, 0.3f));
        monster.Automatic(true);
        monster.targets.Add(hero.animator);
        monster.animator.Play(AniCat.Action0);
        // Set by hand after the attack has started, in place of a real hit. The combo event at 0.3
        // s then decides whether Action1 follows.
        monster.aiExistHit = hasHit;
        Pass(0.4f);
        Assert.Equal(expected, monster.animator.cat);
    }

    /// <summary>
    /// The two rates lie close on either side of the least gauge for a guard.
    /// </summary>
    [Theory]
    [InlineData(0.36f, true)]
    [InlineData(0.34f, false)]
    public void AutoPlayGuardsAgainstANormalAttackWhileItsGaugeLasts(float gaugeRate, bool guards)
    {
        var monster = Spawn(new(0, 1));
        monster.targets.Add(hero.animator);
        monster.animator.Play(AniCat.Action0);
        hero.mp!.Set(DictStatic.MaxSG * gaugeRate);
        hero.Automatic(true);
        hero.waitThink = 1;
        Pass();
        Assert.Equal(guards, hero.isDef);
    }

    /// <summary>A mate who leaves the room is taken off the scene between two of the runner's frames.</summary>
    [Fact]
    public void ATargetTakenOffTheSceneWhileTheUnitRunsAtItIsNoFault()
    {
        var leaving = Spawn(new(0, 20));
        hero.Automatic(true);
        // Waits up to one second until the hero is really running at the target; the assertion
        // below makes sure that he is.
        for (
            int frame = 0;
            frame < 100 && !(hero.target == leaving.animator && hero.animator.cat == AniCat.Run);
            frame++
        )
            Pass();
        Assert.Equal((leaving.animator, AniCat.Run), (hero.target, hero.animator.cat));

        UnitManager.Remove(leaving);
        Pass(0.1f);
        // The removed unit converts to false. A fault from running at it would be logged as an
        // error and fail the test in Dispose.
        Assert.False(leaving);
    }

    [Fact]
    public void TheJoystickTakesTheHeroOutOfAutoPlay()
    {
        Spawn(new(0, 20));
        hero.Automatic(true);
        Pass(0.2f);
        // 180 points away from the monster, so the turn cannot come from auto play, which would
        // run towards it.
        hero.padState = PadByte.FromHeading(180);
        Pass();
        Assert.Equal((false, AniCat.Run), (hero.ai, hero.animator.cat));
        Assert.True(hero.Transform.Forward.Z < -0.99f);
    }

    [Fact]
    public void APuppetWalksBackToItsBaseAndRestsThere()
    {
        var puppet = Spawn(new(3, 0));
        // The base lies 2 further along Z, which GetPos gives as Y. The puppet has not set out
        // after 1.9 s, and 2 s later it has arrived and rests.
        puppet.baseStartPos = new(3, 0, 2);
        puppet.AIPuppet();
        puppet.animator.PlayRewind(AniCat.Normal);
        Pass(1.9f);
        Assert.Equal(0, puppet.GetPos.Y);
        Pass(2);
        Assert.Equal(2, puppet.GetPos.Y, 0.1f);
        Assert.Equal(AniCat.Normal, puppet.animator.cat);
    }
}
