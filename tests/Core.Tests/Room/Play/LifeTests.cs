/*
 * Runs small rooms to check how a unit's HP and life state change: regeneration, the delayed
 * cheer, the crowd factor, revival and the restart of an animation. A test adds a hero to a
 * TestRoom, sets its HP or puts effects on its stat sheet through Give, lets the room tick, and
 * then reads the unit itself. The cheer test also reads the hit report that the room recorded.
 */
using Kestrano;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;
using static Tarnvale.Core.Tests.Room.SampleUnits;
using static Universal.UniversalUnit;

namespace Tarnvale.Core.Tests.Room;

public sealed class LifeTests : RoomTablesFixture
{
    /// <summary>
    /// Both effects add up, 7 + 3 = 10 HP a second. The ticks bring the gathered time to 1000,
    /// 1500, 1000 and 1010 ms: the second pays 10 HP and keeps 500 ms, the third reaches just 1000
    /// again, and the fourth pays another 10. In the second row a loss of 10 leaves a unit with 1
    /// HP at 1, and in the third the effects cancel out.
    /// </summary>
    [Theory]
    [InlineData(7f, 3f, 500f, 500f, 510f, 510f, 520f)]
    [InlineData(0f, -10f, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(10f, -10f, 500f, 500f, 500f, 500f, 500f)]
    public void HpChangesOnlyOnceMoreThanASecondHasGathered(
        float recover,
        float perSecond,
        float hp,
        float afterASecond,
        float afterHalfMore,
        float afterAnotherHalf,
        float afterATick
    )
    {
        var room = new TestRoom(contents: UniversalContents.PvP);
        var hero = room.Add(-8, 1);
        hero.hp = hp;
        Give(hero, MagicEffect.Type.NaturalHPRecover, recover);
        Give(hero, MagicEffect.Type.PerSecHPRegen, perSecond);

        List<float> seen = [];
        foreach (int ms in (int[])[1000, 500, 500, 10])
        {
            room.Tick(ms);
            seen.Add(hero.hp);
        }

        // One second exactly is not yet enough, and what is left over counts towards the next.
        Assert.Equal([afterASecond, afterHalfMore, afterAnotherHalf, afterATick], seen);
    }

    /// <summary>
    /// A cheer heals a while after it is sent, and the room then tells every client the HP that it leaves, in a hit
    /// report with no victims, so that no screen shows the heal by a clock of its own.
    /// </summary>
    [Fact]
    public void ACheerHealsWhenDueAndTellsTheHpThatItLeaves()
    {
        var room = new TestRoom(contents: UniversalContents.GuildWar);
        var hero = room.Add(-8, 1);
        float most = hero.buffStat.finalMaxHP;
        hero.hp = most / 2;
        hero.CheerUp(20);

        // Stops a tenth of a second short of the delay and then steps past it. The 20 is a
        // percentage of the maximum HP, so half becomes 0.5 + 0.2 = 0.7 of it.
        room.Run(UniversalUnit.CHEER_UP_DELAY - 0.1f);
        Assert.Equal((most / 2, 0), (hero.hp, Told().Count));
        room.Run(0.2f);
        Assert.Equal(most * 0.7f, hero.hp, 0.01f);
        var report = Assert.Single(Told()).Read().Get(out int _).Get(out uint options).Get(out float _);
        report.Get(out byte _).Get(out byte victims).Get(out ushort rate);
        Assert.Equal(
            (HIT_OPTION_ATKER_HP, 0, 0.7f),
            (options, (int)victims, MathF.Round(VArchive.FromRateUShort(rate), 3))
        );

        // Filters the recorded reports afresh at each call, so it finds none before the heal and
        // one after it.
        List<Report> Told() => room.ReportsOf(HEAD_HIT).FindAll(told => told.Uid == hero.uid);
    }

    /// <summary>
    /// The expected factor is (near - 1) * 0.1, so 2 units give 0.1 and 4 give 0.3, with 0.001
    /// where that would be zero or less. The near units stand 0.5 apart, the fourth 2 away, and
    /// those of both sides count.
    /// </summary>
    [Theory]
    [InlineData(0, 0.001f)]
    [InlineData(1, 0.001f)]
    [InlineData(2, 0.1f)]
    [InlineData(4, 0.3f)]
    public void TheCrowdFactorCountsTheLivingWithinReach(int near, float factor)
    {
        var room = TestRoom.Survival();
        var hero = room.Add(5, 5, record: Hero(Fighter(), HeroIds.Yuvo));
        for (int i = 1; i <= near; i++)
            room.Add(5 + 0.5f * i, 5, friendly: i % 2 == 0);
        // Neither of these two may count: the first is alive but 2.5 away, the second is 1 away
        // but dead.
        room.Add(5, 7.5f, friendly: false);
        room.Add(4, 5).Die();
        Give(hero, MagicEffect.Type.OverCrisis, 0.5f);

        room.Tick();

        Assert.Equal(factor, hero.buffStat.GetValue(MagicEffect.Type.OverCrisis), 0.0001f);
    }

    /// <summary>
    /// The hero dies with 300 HP on its sheet. A guild war hands it back with those 300, while the
    /// other contents fill it up to 1000.
    /// </summary>
    [Theory]
    [InlineData(UniversalContents.GuildWar, 300)]
    [InlineData(UniversalContents.PvP, 1000)]
    public void ARevivedUnitIsHealedOutsideAGuildWar(UniversalContents contents, float hp)
    {
        var room = new TestRoom(contents: contents);
        var hero = room.Add(-8, 1);
        hero.hp = 300;
        hero.Die();

        room.ReviveUnit(hero.uid);

        Assert.Equal((false, hp), (hero.die, hero.hp));
    }

    [Fact]
    public void PlayingTheSameActionAgainRestartsItButKeepsItsToughness()
    {
        var room = new TestRoom(contents: UniversalContents.PvP);
        var hero = room.Add(-8, 1);
        hero.Play(AniCat.Action4);
        room.Run(0.2f);
        // The play counter is a byte, so the expected value below is cast back to a byte and would
        // wrap from 255 to 0.
        byte plays = hero.animationUid;

        hero.Play(AniCat.Action4);

        Assert.Equal((true, 0f, (byte)(plays + 1)), (hero.isTuff, hero.elapsedAnimation, hero.animationUid));
        hero.Play(AniCat.Normal);
        Assert.False(hero.isTuff);
    }

    /// <summary>
    /// The constructor itself adds the value to the unit's stat sheet, so the new object need not
    /// be kept.
    /// </summary>
    static void Give(UniversalUnit unit, MagicEffect.Type type, float value) =>
        _ = new UniversalBuff(type, value, UniversalBuffMgr.LEVEL_STAT, unit.buffStat);
}
