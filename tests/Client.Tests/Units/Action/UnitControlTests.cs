/*
 * Gives the hero input and checks what the unit makes of it once the fight has run on. A typical
 * test sets pad state, buttons, timers or animation events first, lets time go by with Pass, and
 * then reads position, animation category, gauge or time scale. The hero, the world and the input
 * helpers come from FightTest, and xUnit builds a new instance for each case, so instance state
 * does not carry over.
 */
using static Tarnvale.Core.Room.ActionButtonType;

namespace Tarnvale.Client.Tests;

public sealed class UnitControlTests : FightTest
{
    AniCat Cat => hero.animator.cat;

    [Fact]
    public void AStepThatLeavesDoesNotCostTheNextOneItsTurn()
    {
        List<string> ran = [];
        hero.actions.Add(() => Note("once", stays: false));
        hero.actions.Add(() => Note("always", stays: true));
        Pass(0.02f);
        // Two rounds: "once" and "always" in the first, "always" alone in the second. If the
        // removal of "once" made the loop skip its neighbour, one "always" would be missing.
        Assert.Equal(["once", "always", "always"], ran);

        bool Note(string name, bool stays)
        {
            ran.Add(name);
            return stays;
        }
    }

    [Fact]
    public void TheJoystickStartsTheRunInTheSameFrameAndItsReleaseEndsIt()
    {
        hero.padState = PadByte.FromHeading(90);
        Pass(1);
        Assert.Equal(hero.stat.moveSpd, hero.GetPos.X, 0.01f);
        // Zero is the released stick, which is why PadByte.FromHeading may not return it for a
        // real heading.
        hero.padState = 0;
        Pass();
        Assert.Equal(AniCat.Normal, Cat);
    }

    [Fact]
    public void AHeldAttackWalksThroughTheComboAndStopsAtItsEnd()
    {
        // The held button moves on at 0.3 s of each clip. Samples fall at about 0.1, 0.43, 0.76
        // and 1.09 s, so they meet Action0, Action1 and Action2, and then Action2 again because
        // nothing follows it.
        for (int i = 0; i < 3; i++)
            AddEvent(hero, AniCat.Action0 + i, new(EventCategory.Combo, 0.3f));
        Push(Attack);
        List<AniCat> played = [];
        for (int i = 0; i < 4; i++)
        {
            Pass(i == 0 ? 0.1f : 0.33f);
            played.Add(Cat);
        }
        Assert.Equal([AniCat.Action0, AniCat.Action1, AniCat.Action2, AniCat.Action2], played);
    }

    [Theory]
    [InlineData(0.1f, AniCat.Roll)]
    [InlineData(0.2f, AniCat.Normal)]
    public void ATapIsRememberedForAMoment(float wait, AniCat expected)
    {
        // The unit cannot act on the tap while the world is not ready. After 0.1 s the tap still
        // starts a roll, after 0.2 s it has lapsed.
        world.ready = false;
        Tap(Roll);
        Pass(wait);
        world.ready = true;
        Pass();
        Assert.Equal(expected, Cat);
    }

    [Fact]
    public void ASkillStartsHalfCooledAndYieldsToALowerButtonUntilItIsReady()
    {
        var skill = hero.stat.GetSkill(0)!;
        Push(SkillA);
        Tap(Attack);
        Assert.Equal(AniCat.Action0, Cat);

        // Half of the cooling time is left at the start, so the button held since then fires just
        // after it, without another push.
        Pass(skill.cool / 2 + 0.05f);
        Assert.Equal(AniCat.Action0 + skill.resource, Cat);
        Assert.Equal(DictStatic.MaxSG - skill.requiredSg, hero.mp!.Get());
    }

    [Fact]
    public void AHeldGuardWinsOverAnAttackAndIsPaidForOnce()
    {
        AddEvent(
            hero,
            AniCat.Def,
            new(EventCategory.Repeat, 0.1f) { floats = [0.1f], bools = [false, false, true, true] }
        );
        Push(Defence);
        Tap(Attack);
        Release(Attack);
        Pass(0.05f);
        hero.pushTimeActions[(int)Attack] = -1;
        Pass(2);
        Assert.True(hero.isDef);
        // More than two seconds of guarding cost the starting price only; holding on adds nothing.
        Assert.Equal(DictStatic.MaxSG - DictStatic.GuardStartSG, hero.mp!.Get());

        Release(Defence);
        Pass(1.2f);
        Assert.Equal((false, AniCat.Normal), (hero.isDef, Cat));
    }

    [Fact]
    public void AChargeReleasedEarlySkipsToItsEndWithThePowerReached()
    {
        // The charge runs from 0.1 s to 0.7 s and up to power 3. A release at 0.4 s is halfway, so
        // the power is 1 + (3 - 1) * 0.5 = 2, and the clip jumps to 0.7 s.
        AddEvent(hero, AniCat.Action0, new(EventCategory.Charge, 0.1f) { floats = [0.7f, 3] });
        Push(Attack);
        Pass(0.4f);
        Release(Attack);
        Pass();
        Assert.Equal(2, hero.powerCharge[0], 0.1f);
        Assert.Equal(0.7f, hero.animator.aniState!.Time, 0.02f);
    }

    [Fact]
    public void TheSlowestTimerRulesUntilItEndsInRealTime()
    {
        // The smaller scale wins while both timers run. Their lengths are not slowed by the scale:
        // at 0.1 the half second would otherwise last five.
        hero.AddTimer(0.1f, 0.5f);
        hero.AddTimer(0.5f, 1);
        Assert.Equal(0.1f, hero.animator.timeScale);
        Pass(0.6f);
        Assert.Equal(0.5f, hero.animator.aniState!.Speed);
        Pass(0.5f);
        Assert.Equal(1, hero.animator.timeScale);
    }

    /// <summary>With equal rolls a fight must play out alike, however long the game ran before it began.</summary>
    [Fact]
    public void AHitStopLastsAsManyFramesLateInTheGameAsEarly()
    {
        const float gameFrame = 1f / 60;
        var lengths = new SortedSet<int>();
        for (int stop = 0; stop < 40; stop++)
        {
            // The 29 idle frames move the start of each stop by about 0.48 s, so the 40 stops
            // begin at ever later clock readings, where rounding could add or drop a frame.
            for (int idle = 0; idle < 29; idle++)
                FrameLoop.Run(gameFrame);
            hero.AddTimer(0, 0.1f);
            int frames = 0;
            // The limit of 60 frames ends the loop even if the time scale never returns to 1.
            for (; hero.animator.timeScale < 1 && frames < 60; frames++)
                FrameLoop.Run(gameFrame);
            lengths.Add(frames);
        }
        Assert.Single(lengths);
    }

    [Fact]
    public void APushDiesAwayJustShortOfItsLength()
    {
        hero.Push(3, 0);
        Pass(1);
        Assert.InRange(hero.GetPos.Y, 2.9f, 2.92f);
    }

    [Fact]
    public void ARushStopsAtItsBestDistanceFromTheTargetsBody()
    {
        Spawn(new(0, 5));
        AddEvent(hero, AniCat.Action0, new(EventCategory.Rush, 0.1f) { floats = [0.3f, 0.2f, 10, 1] });
        Tap(Attack);
        Pass(0.5f);
        // The target stands at 5 and the hero stops 1.5 before its centre, more than the distance
        // of 1 in the event, because that is measured from the body.
        Assert.Equal(3.5f, hero.GetPos.Y, 0.01f);
    }

    /// <summary>
    /// Headings are spread over 1 to 255. -180 counts as 180 and lands in the middle, and 359.5
    /// must stay at 255 instead of wrapping to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(359.5f, 255)]
    [InlineData(-180f, 128)]
    public void AHeadingFitsInAByteThatIsNeverZero(float heading, byte expected) =>
        Assert.Equal(expected, PadByte.FromHeading(heading));

    [Fact]
    public void RunningAndThinkingAllocateNothing()
    {
        var monster = Spawn(new(0, 11));
        monster.Automatic(true);
        hero.padState = PadByte.FromHeading(180);
        // Three seconds of warm-up let one-time allocations happen before the measured stretch
        // begins.
        Pass(3);
        Assert.Equal(0, Allocated.By(() => Pass(2)));
    }
}
