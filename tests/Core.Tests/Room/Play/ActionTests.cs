/*
 * Plays whole actions through a room and checks what the player and the other clients would see:
 * combos, skills, charges, guns, thrown weapons, pulls and the choice of targets. Each test builds
 * a room, adds units, presses buttons, lets time run and then compares unit state or the reports
 * that were sent. The expected numbers come from SampleTables and from the event times in
 * SampleUnits.Fighter, so a change there shows up here. A test that replaces an animation slot
 * must do so before Hero registers the data.
 */
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;
using static Tarnvale.Core.Tests.Room.SampleUnits;
using static Universal.UniversalUnit;

namespace Tarnvale.Core.Tests.Room;

public sealed class ActionTests : RoomTablesFixture
{
    /// <summary>
    /// The second and third jabs start at the combo points, at about 0.3 and 0.6 s. The third plays
    /// out its 0.5 s, so the first comes round again at about 1.1 s, just inside the run.
    /// </summary>
    [Fact]
    public void AHeldAttackRunsThroughTheComboAndRestsBeforeStartingOver()
    {
        var room = new TestRoom();
        var hero = room.Add(-8, 1);
        room.Push(hero, ActionButtonType.Attack);
        room.Run(1.2f);

        var played = room.ReportsOf(HEAD_NOR).Select(report => (AniCat)report.Body[2]);
        Assert.Equal([AniCat.Action0, AniCat.Action1, AniCat.Action2, AniCat.Action0], played);
    }

    /// <summary>
    /// Press and release both come before the tick, so only the memory of the tap can start the
    /// attack. It lasts between 140 and 160 ms.
    /// </summary>
    [Theory]
    [InlineData(140, AniCat.Action0)]
    [InlineData(160, AniCat.Normal)]
    public void ATapIsRememberedForAMoment(int ms, AniCat expected)
    {
        var room = new TestRoom();
        var hero = room.Add(-8, 1);
        room.Push(hero, ActionButtonType.Attack);
        room.Push(hero, ActionButtonType.Attack, pushed: false);
        room.Tick(ms);
        Assert.Equal(expected, hero.cat);
    }

    /// <summary>
    /// Skill 1 has Cool=2 and needs 20 SG. Half cooled, it is not ready at 0.5 s but is at 1.1 s.
    /// With 19 SG the attack runs and costs nothing; with 50 the skill wins, although attack was
    /// pressed first, and leaves 30.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 50, AniCat.Action0, 50)] // skills start half cooled
    [InlineData(1.1f, 19, AniCat.Action0, 19)]
    [InlineData(1.1f, 50, AniCat.Action3, 30)]
    public void ASkillBeatsTheAttackOnlyWhenItIsReadyAndPaidFor(float wait, float sg, AniCat expected, float sgLeft)
    {
        var room = new TestRoom();
        var hero = room.Add(-8, 1);
        room.Run(wait);
        // Set after the wait so that the amount is exact when the button is pressed.
        hero.mp = sg;
        room.Push(hero, ActionButtonType.Attack);
        room.Tap(hero, ActionButtonType.SkillA);
        Assert.Equal((expected, sgLeft), (hero.cat, hero.mp));
    }

    /// <summary>
    /// The skill is ready after 0.1 s and raises attack by 0.5. The action lasts 1 s, so it is
    /// still playing after 0.9 s. Only one buff report goes out, naming the hero and the ally but
    /// not the foe.
    /// </summary>
    [Fact]
    public void ABuffReachesTheTeamAndItsHeldButtonIsChargedAgainWhileItPlays()
    {
        var room = new TestRoom();
        var (hero, foe) = room.Duel();
        var ally = room.Add(5, 5);
        room.Run(0.2f);
        room.Push(hero, ActionButtonType.SkillC);
        room.Run(0.9f);

        // Once its combo window opens the held button finds its own skill playing, and pays 10 for it each tick.
        Assert.Equal((AniCat.Action5, 0f), (hero.cat, hero.mp));
        Assert.Equal([0.5f, 0.5f, 0], new[] { hero, ally, foe }.Select(unit => unit.buffStat.attackRate));
        room.ReportsOf(HEAD_BUFF)
            .Single()
            .AssertBody(body => body.Put((short)2).Put((byte)1).Put(new List<int> { hero.uid, ally.uid }));
    }

    /// <summary>
    /// SG starts at 50, the skill takes 20, its one hit gives back 4 and the follow-up costs
    /// nothing. The victim loses 100 to the slam and two poison ticks of 10, which fit into the
    /// effect's 2.5 s. The attacker's total of 120 counts the poison as well.
    /// </summary>
    [Fact]
    public void AHeldSkillPoisonsAndLeadsIntoItsFreeFollowUp()
    {
        var room = new TestRoom();
        var (hero, victim) = room.Duel();
        hero.recordDamageAsAttacker = true;
        room.Run(1.1f);
        room.Push(hero, ActionButtonType.SkillA);
        room.RunUntil(() => hero.cat == AniCat.Action6);
        room.Push(hero, ActionButtonType.SkillA, pushed: false);
        room.Run(4);

        Assert.Equal((50 - 20 + 4, 1000 - 100 - 2 * 10, 120), (hero.mp, victim.hp, hero.totalDamageAsAttacker));
    }

    /// <summary>
    /// Skill 2 has Cool=6 and is ready after 3 s. Held for 0.6 s, the charge is halfway between 1
    /// and 3; held for 1.3 s, it has passed its end at 1.1 s and stays at 3.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 2)]
    [InlineData(1.3f, 3)]
    public void AChargeMultipliesTheDamageByThePowerReached(float held, float power)
    {
        var room = new TestRoom();
        var (hero, victim) = room.Duel();
        room.Run(3.1f);
        room.Push(hero, ActionButtonType.SkillB);
        room.Run(held);
        room.Push(hero, ActionButtonType.SkillB, pushed: false);
        room.Run(0.1f);

        // The reported time is 1.1 in both cases, so an early release jumps to the moment of the
        // blow. The damage is checked against the reported power, which depends on the tick in
        // which the release falls.
        room.ReportsOf(HEAD_END_CHARGE).Single().Read().Get(out byte _).Get(out float time).Get(out float reported);
        Assert.Equal(1.1f, time);
        Assert.Equal(power, reported, 0.03f);
        Assert.Equal(1000 - 100 * reported, victim.hp, 0.01f);
    }

    /// <summary>
    /// Power is 1.4 after 0.3 s, outside the band, and 2.4 after 0.8 s, inside it. The blast is
    /// placed 6 ahead of the hero, from x = -5 to 1, which brings the victim at x = 2 within its
    /// radius of 2; from the hero itself it would be out of reach.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.8f, 100 * 2.4f)]
    public void AnEffectOfAChargeBandIsMadeOnlyInsideItAndPlacedAheadOfItsOwner(float held, float damage)
    {
        var room = new TestRoom();
        var data = Fighter();
        var blast = new OneEvent
        {
            time = 1.1f,
            category = EventCategory.CreateEffect,
            ints = [2],
            bools = [true],
            vector3s = [new(0, 0, 6), Vector3.zero],
            resourcesNames = [Swing(Hit(), Relative.Custom)],
        };
        data.anis[(int)AniCat.Action4] = Clip(1.5f, Event(0.1f, EventCategory.Charge, floats: [1.1f, 3]), blast);
        var hero = room.Add(-5, 5, heading: 90, record: Hero(data));
        var victim = room.Add(2, 5, friendly: false);
        room.Run(3.1f);
        room.Push(hero, ActionButtonType.SkillB);
        room.Run(held);
        room.Push(hero, ActionButtonType.SkillB, pushed: false);
        room.Run(0.1f);

        Assert.Equal(1000 - damage, victim.hp, 3f);
    }

    /// <summary>
    /// Raising the gun takes 0.125 s and ten shots take 0.1 s each, so the first report comes at
    /// about 1.125 s. By then the hero has walked about 3.35 units at 5 * 0.85 * 0.7 a second.
    /// </summary>
    [Fact]
    public void AGunnerWalksEmptiesTheMagazineReloadsAndStopsOnRelease()
    {
        var room = new TestRoom();
        var data = Fighter(jabs: 1);
        data.anis[(int)AniCat.Action0] = new()
        {
            animationLength = 0.1f,
            extraAnimationLength = 0.5f,
            clipUsage = ClipUsage.MovingAtk,
            eventRunner = Events(
                Event(0.02f, EventCategory.UseBullet, [1], bools: [false]),
                Event(0.4f, EventCategory.UseBullet, [2], bools: [true])
            ),
        };
        var hero = room.Add(-8, -8, record: Hero(data));
        room.Push(hero, ActionButtonType.Attack);
        room.Tick();
        room.ChangePad(hero.uid, TestRoom.Pad(0));

        float shooting = room.RunUntil(() => room.ReportsOf(HEAD_MOVING_ATK).Count == 1);
        Assert.Equal(0.125f + 10 * 0.1f, shooting, 0.05f);
        Assert.Equal(-8 + shooting * 5 * 0.85f * 0.7f, hero.Position.z, 0.15f);
        room.ReportsOf(HEAD_MOVING_ATK)[0]
            .AssertBody(body => body.Put((byte)AniCat.Action0).Put(true).Put(-8f).Put(hero.Position.z));

        // The roll does not break into the reload. The hero lowers the gun and then runs, because
        // the pad is still held, and the second report shows 10 bullets again.
        room.Push(hero, ActionButtonType.Attack, pushed: false);
        room.Tap(hero, ActionButtonType.Roll);
        Assert.Equal(AniCat.Action0, hero.cat);
        room.RunUntil(() => hero.cat == AniCat.Run);
        Assert.Equal([(byte)AniCat.Action0, 0, 10], room.ReportsOf(HEAD_MOVING_ATK)[1].Body[..3]);
    }

    // A long shot cycle: 1/8 s raising the gun, then a second for each shot.
    [Theory]
    [InlineData(0.3f)] // let go mid-cycle: lowered at once, not at the cycle's end
    [InlineData(1.2f)]
    public void AGunnerLowersTheGunAsSoonAsAttackIsLetGo(float heldShooting)
    {
        var room = new TestRoom();
        var data = Fighter(jabs: 1);
        data.anis[(int)AniCat.Action0] = new() { animationLength = 1, clipUsage = ClipUsage.MovingAtk };
        var hero = room.Add(-8, -8, record: Hero(data));
        room.Push(hero, ActionButtonType.Attack);
        room.Run(0.125f + heldShooting);
        Assert.Empty(room.ReportsOf(HEAD_MOVING_ATK));

        room.Push(hero, ActionButtonType.Attack, pushed: false);
        room.Tick();
        Assert.Equal([(byte)AniCat.Action0, 0, 10], room.ReportsOf(HEAD_MOVING_ATK).Single().Body[..3]);
        // Lowering the gun takes as long as raising it.
        Assert.Equal(0.125f, room.RunUntil(() => hero.cat == AniCat.Normal), 0.03f);
    }

    /// <summary>
    /// The weapon lands 5.6 ahead of the hero, at z = 6.6. Holding attack does not call it back at
    /// once: after a second the hero still stands idle. Letting go stops the weapon partway, at
    /// about z = 4.98, and a second press brings it the rest of the way.
    /// </summary>
    [Fact]
    public void AThrownWeaponComesBackOnlyToAHeldAttack()
    {
        var room = new TestRoom(contents: UniversalContents.PvP);
        var data = Fighter();
        data.anis[(int)AniCat.Action0] = Clip(1);
        data.anis[(int)AniCat.Action3] = Clip(0.5f, Event(0.2f, EventCategory.WeaponState, bools: [false, true]));
        var hero = room.Add(-8, 1, record: Hero(data));
        room.Run(1.1f);
        room.Push(hero, ActionButtonType.SkillA);
        room.Run(0.6f);
        Near.Equal(new Vector2(-8, 6.6f), hero.lostWeapon!.pos);

        room.Push(hero, ActionButtonType.Attack);
        room.Run(1);
        Assert.Equal(AniCat.Normal, hero.cat);
        room.RunUntil(() => hero.cat == AniCat.Action0);
        room.Run(0.8f);
        room.Push(hero, ActionButtonType.Attack, pushed: false);
        room.Tick();
        Assert.Equal(6.6f - 5.6f * 0.29f, hero.lostWeapon.pos.y, 0.1f);

        room.Push(hero, ActionButtonType.Attack);
        room.Run(1);
        Assert.Null(hero.lostWeapon);
        room.ReportsOf(HEAD_WEAPON_STATE).Single().AssertBody(body => body.Put(true));
    }

    /// <summary>
    /// 30 is the SG that SampleTables requires, so 29 falls just short: the guard stays up and
    /// nothing is spent. When the special fires, it ends the guard and takes the SG down to 0.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void TheCrisisSpecialNeedsItsSgAndThenFeedsOnTheCrowd(float sg, bool fires)
    {
        var room = TestRoom.Survival();
        var hero = room.Add(0, 0, record: Hero(Fighter(), id: 2));
        foreach (float x in (float[])[0.1f, 0.2f, 0.3f, 2.5f])
            room.Add(x, 0);
        room.Push(hero, ActionButtonType.Defence);
        room.Run(0.3f);
        // Set once the guard is up, since guarding itself costs SG.
        hero.mp = sg;
        room.ChangeButton(hero.uid, CUSTOM_BTN_YUVO_CRISIS, true);
        room.Tick();

        Assert.Equal(fires ? (false, 0, 0.2f) : (true, sg, 0), (hero.isDef, hero.mp, hero.buffStat.crisisDmgRate));
        Assert.Equal(
            fires
                ?
                [
                    [0, 0],
                ]
                : [],
            room.ReportsOf(HEAD_PLAY_ANI_EX).Select(report => report.Body)
        );
    }

    /// <summary>
    /// The clip lasts 1 s, so after 3 s the emotion is there only because its row has Loop=1. It is
    /// reported once, not again for each round. No unit has uid -1, so nobody is left out of the
    /// list.
    /// </summary>
    [Fact]
    public void ALoopingEmotionLastsAndIsShownToThoseWhoJoin()
    {
        var room = TestRoom.Town();
        var hero = room.Add(5, 5);
        room.ChangeButton(hero.uid, CUSTOM_BTN_EMOTION + SampleTables.LoopingEmotion, true);
        room.Run(3);

        Assert.Equal(SampleTables.LoopingEmotion, room.ReportsOf(HEAD_NOR).Single().Body[4]);
        Assert.Equal(SampleTables.LoopingEmotion, room.GetAllAlreadyFightingUnits(exceptUid: -1).Single().emotionId);
    }

    /// <summary>
    /// The ring is centred 1 ahead of the hero, at z = 1, and reaches from 1 to 5 around that
    /// point. The foes are 0.9, 4 and 5.1 away from it, so only the middle one moves, and it stops
    /// at z = 2.1.
    /// </summary>
    [Fact]
    public void APullDrawsInOnlyThoseInItsRing()
    {
        var room = new TestRoom();
        var data = Fighter();
        data.anis[(int)AniCat.Action0] = Clip(
            1,
            Event(0, EventCategory.Pull, floats: [1, 5, 1, 0.25f], bools: [false])
        );
        var hero = room.Add(-8, 0, record: Hero(data));
        UniversalUnit[] foes = [.. new[] { 1.9f, 5, 6.1f }.Select(z => room.Add(-8, z, friendly: false))];
        room.Tap(hero, ActionButtonType.Attack);
        room.Run(1);

        Assert.Equal([1.9f, 2.1f, 6.1f], foes.Select(foe => MathF.Round(foe.Position.z, 1)));
        room.ReportsOf(HEAD_PULL)
            .Single()
            .AssertBody(body => body.Put(-8f).Put(1f).Put(0.25f).Put((ushort)1).Put(foes[1].uid));
    }

    /// <summary>
    /// Uids follow the order of adding, so 1 is the foe at (0, 3). The foe at (2, 0.5) is nearer
    /// but well off to the side, and ranks second. With priorityFar the one at distance 7 leads,
    /// while 7.1 is already out of range. The foe behind the hero and the friend at (0, 1) are not
    /// picked in either case.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 2 })]
    [InlineData(true, new[] { 3, 1 })]
    public void TargetsAreRankedByDistanceAndAngle(bool priorityFar, int[] expected)
    {
        var room = new TestRoom();
        var hero = room.Add(0, 0);
        foreach (var (x, z) in ((float, float)[])[(0, 3), (2, 0.5f), (0, 7), (0, -1), (0, 7.1f)])
            room.Add(x, z, friendly: false);
        room.Add(0, 1);

        hero.SearchTarget(new() { requiredTargets = 2, priorityFar = priorityFar });
        Assert.Equal(expected, hero.targets.Select(unit => unit.uid));
    }
}
