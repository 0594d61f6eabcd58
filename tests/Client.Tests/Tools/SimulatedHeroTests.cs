/*
 * Plays a simulated hero against small tables written in each test and checks which missions and
 * dungeons it picks and what a play changes. The constructor empties the shared static tables and
 * adds twenty levels; a test adds its missions or dungeons before it asks the hero anything.
 * HeroAt gives a hero the experience of a wanted level.
 */
using TarvSimulator;

namespace Tarnvale.Client.Tests;

/// <summary>What the simulated hero chooses to play, and what a play gives it.</summary>
public sealed class SimulatedHeroTests
{
    public SimulatedHeroTests()
    {
        TableRows.Clear();
        (DictStatic.dunNormalTicketRecoverMin, DictStatic.dungeonTicketMax) = (10, 40);
        // A level ends at its TotalExp: level 1 at 100, level 2 at 200. HeroAt therefore gives
        // (level - 1) * 100, which is 1100 for level 12.
        TableRows.Add(
            row => new DictUnitLevel(row),
            Enumerable.Range(1, 20).Select(lv => $"Level={lv} TotalExp={lv * 100}")
        );
    }

    [Fact]
    public void WithFewerDailyMissionsThanADayHoldsTheDayIsDoneOnceEachIsPlayed()
    {
        TableRows.Add(row => new DictMissionDaily(row), "ID=1", "ID=2", "ID=3");
        var hero = HeroAt(level: 12);
        Assert.True(hero.remainDailyMission);

        // The bound on the count makes a hero that never finishes its day fail the test below
        // instead of looping forever.
        for (int played = 0; played < SimulateUnit.DAILY_MISSION_MAX && hero.remainDailyMission; played++)
            hero.Play(hero.GetEnableDaily()!);
        Assert.False(hero.remainDailyMission);
        Assert.Equal([1, 2, 3], hero.completeDailys);
        Assert.Equal(3 * SimulateUnit.PLAY_SECOND_MISSION_DAILY, hero.playSec);
        Assert.Null(hero.GetEnableDaily());
    }

    [Fact]
    public void DailyMissionsStartAtLevel12()
    {
        TableRows.Add(row => new DictMissionDaily(row), "ID=1");
        Assert.False(HeroAt(level: 11).remainDailyMission);
        Assert.True(HeroAt(level: 12).remainDailyMission);
    }

    [Fact]
    public void TheBestDungeonIsTheOpenOneOfTheHighestLevelAndOfEqualsTheLater()
    {
        TableRows.Add(
            row => new DictDungeon(row),
            "ID=1 DunType=1 RequireLevel=1",
            "ID=2 DunType=1 RequireLevel=1",
            "ID=3 DunType=1 RequireLevel=1 PrevID=9",
            "ID=4 DunType=1 RequireLevel=5 PrevID=2"
        );
        var hero = HeroAt(level: 5);
        // Dungeons 1 and 2 tie at level 1 and the later wins. Dungeon 3 waits for 9, which is not
        // in the table, and 4 waits for 2 to be played.
        Assert.Equal(2, hero.GetBestDungeon()!.id);
        hero.Play(DictDungeon.Get(2)!);
        Assert.Equal(4, hero.GetBestDungeon()!.id);
    }

    [Fact]
    public void ADungeonBehindAnotherKindOrAMissingOneCanNeverBeEntered()
    {
        TableRows.Add(
            row => new DictDungeon(row),
            "ID=1 DunType=1 RequireLevel=1",
            "ID=2 DunType=1 RequireLevel=3 PrevID=1",
            "ID=10 DunType=2 RequireLevel=1",
            "ID=11 DunType=1 RequireLevel=1 PrevID=10",
            "ID=12 DunType=1 RequireLevel=1 PrevID=99",
            "ID=13 DunType=1 RequireLevel=90"
        );
        Assert.True(SimulateUnit.CanEverEnter(DictDungeon.Get(2)!));
        // 11 stands behind a dungeon of another DunType, 12 behind one that does not exist, and 13
        // asks for level 90 where the table ends at 20.
        Assert.All([11, 12, 13], id => Assert.False(SimulateUnit.CanEverEnter(DictDungeon.Get((short)id)!)));
    }

    [Fact]
    public void ARunSpendsAKeyAndReportsTheLevelAndTheDayItChanged()
    {
        TableRows.Add(row => new DictDungeon(row), "ID=1 DunType=1 RequireLevel=1 RewardExp=150 RewardGold=40");
        var hero = new SimulateUnit();
        hero.m_playTime.SetPlayHour(1);
        var first = hero.Play(DictDungeon.Get(1)!);
        Assert.Equal((29, true, false), (first.keyRemain, first.isLevelup, first.isDayChange));
        // The log measures against the level the hero had before the run: 150 of 100 is 50 too
        // many, written as -50.
        Assert.Equal(("150/100, -50", 40, 150), (first.ExpLog, hero.gold, hero.exp));

        PlayResult last = first;
        while (!last.isDayChange)
            last = hero.Play(DictDungeon.Get(1)!);
        Assert.Equal(2, hero.day);
        // The new day fills the keys up to 30 again, however many the runs of the first day spent.
        Assert.Equal(30, hero.keyRemain);
    }

    static SimulateUnit HeroAt(int level)
    {
        var hero = new SimulateUnit();
        hero.m_vInven.dicItems.Add(new VItemInfo((byte)EItemType.UnitExp, 0, (level - 1) * 100));
        // Checked here so that a wrong level table shows up as such and not as a wrong choice by
        // the hero.
        Assert.Equal(level, hero.unitlevel);
        return hero;
    }
}
