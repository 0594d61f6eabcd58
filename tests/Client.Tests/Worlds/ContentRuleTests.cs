/*
 * Plays the world boss, twin bosses, gold runs, tower floors, practice bouts and a town through a
 * loaded scene and checks the rules special to each. A test first fills the static GamePlayInfo,
 * directly or through Play, because the scene is built from it, then advances time with Pass and
 * PassUntil and reads the world, the units or the report sent to the server. Enemies are killed in
 * two ways: Fell removes the body at once, while KillAndKeepBody leaves it lying, which matters
 * wherever new monsters wait for old bodies to go.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>The rules of the contents other than ordinary dungeons.</summary>
public sealed class ContentRuleTests : PlaySceneTest
{
    const short GoldVault = 3001;

    [Fact]
    public void TheWorldBossGetsAFullWaveOfMinionsWheneverAllAreDead()
    {
        GamePlayInfo.SetupForBoss(DictBoss.GetWorldBoss(1)!);
        Load();
        PassUntil(() => World.playing);
        Pass(2);
        // The first wave already includes one increase; each further step of the boss's clock adds
        // another.
        int wave = DictStatic.WorldBoss.wispCount + DictStatic.WorldBoss.wispCountIncrease;
        var minions = Living.FindAll(unit => !unit.stat.isBoss);
        Assert.Equal((wave, wave + 1), (minions.Count, Living.Count));

        // One minion is spared, so that the wave is not yet wholly dead and no new one may come.
        minions[1..].ForEach(Fell);
        Pass(2);
        // The boss and the spared minion.
        Assert.Equal(2, Living.Count);

        Fell(minions[0]);
        Pass(2);
        Assert.Equal(wave + 1, Living.Count);
        Assert.Empty(Errors);
    }

    /// <summary>At every step of its clock the world boss calls more minions, while some of the last wave still live.</summary>
    [Fact]
    public void TheWorldBossTopsUpItsMinionsAtEveryStepOfItsClock()
    {
        GamePlayInfo.SetupForBoss(DictBoss.GetWorldBoss(1)!);
        Load();
        PassUntil(() => World.playing);
        Pass(2);
        var minions = Living.FindAll(unit => !unit.stat.isBoss);
        minions[1..].ForEach(Fell);
        // One full step of the clock, in which the single survivor must not hold the reinforcement
        // back.
        Pass(DictStatic.WorldBoss.wispIncreaseSec);

        // The survivor counts towards this total: the boss fills the wave up to its new size and
        // does not add a whole wave on top.
        int secondWave = DictStatic.WorldBoss.wispCount + 2 * DictStatic.WorldBoss.wispCountIncrease;
        Assert.Equal(secondWave, Living.Count(unit => !unit.stat.isBoss));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TwoBossesRiseSideBySideBeforeTheHeroAndThenTheFightStarts()
    {
        const short TwinMaze = 2013;
        GamePlayInfo.SetupForDungeon(TwinMaze);
        Load();
        PassUntil(() => world.bossAwakening);
        // Measured in real time, because the scene slows the units' own clocks and game time would
        // not show how long the player waits.
        double start = Clock.PreciseRealTime;
        // The order matters: the positions expected below tell the first enemy from the second.
        var (main, second) = (UnitManager.GetEnemy()[0], UnitManager.GetEnemy()[1]);

        // The second stands behind and left of the first, both then step aside; the hero faces them from ahead.
        Assert.Equal(
            [
                TestRoad.At(0, 30) + new Vector3(3, 0, 0),
                TestRoad.At(0, 28.5f) + new Vector3(1, 0, 0),
                TestRoad.At(0, 34),
            ],
            [main.Transform.LocalPosition, second.Transform.LocalPosition, Me.Transform.LocalPosition]
        );
        Assert.Equal(180, Me.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.All([main, second], boss => Assert.Equal(0.666f, boss.limitedTimer.Single().Scale));
        // The whole battle interface is hidden during the awakening; the mask is checked again
        // once the fight starts.
        Assert.Equal(0, world.currentUIMask);

        // The two waits run one after the other on the same clock, so they must stay in the order
        // in which the slowdowns come: the boss at 3.8 s, then the hero at 4.1 s.
        double bossHeld = WhenSlowed(main, 0.1f) - start;
        double heroSlowed = WhenSlowed(Me, 0.2f) - start;
        PassUntil(() => !world.bossAwakening);
        // In real time: the bosses' shot, the hero's reveal and slowdown, and the hero's second.
        Assert.Equal(3.8, bossHeld, tolerance: 0.05);
        Assert.Equal(3.8 + 0.3, heroSlowed, tolerance: 0.05);
        Assert.Equal(3.8 + 1.3, Clock.PreciseRealTime - start, tolerance: 0.1);
        Assert.Equal(UIMaskUtility.UI_BATTLE, world.currentUIMask);
        Assert.All(world.bossHp, bar => Assert.True(bar.SceneObject.ActiveSelf));

        // Passes time until the unit carries a timer of exactly this scale and returns that
        // moment. A timer that is already there ends the wait at once, so the caller must ask
        // before the slowdown begins.
        double WhenSlowed(UnitAction unit, float scale)
        {
            PassUntil(() => unit.limitedTimer.Any(timer => timer.Scale == scale));
            return Clock.PreciseRealTime;
        }
    }

    [Fact]
    public void AGoldRunWaitsForItsPoolToDissolveAndEndsWithItsQuota()
    {
        Play(GoldVault);
        // The run makes twice the number that it puts on the field at a time, and these units are
        // reused for later monsters.
        int pool = 2 * DictStatic.goldDungeonPutMonsterCount;
        PassUntil(() =>
        {
            // Each batch is killed as it appears until the whole pool lies dead, with no body free
            // to be used again.
            Living.ForEach(KillAndKeepBody);
            return world.killCounter!.GetKillCount() == pool;
        });
        Pass(2);
        // Two seconds on, nothing new has come, since every unit of the pool is still a body.
        Assert.Empty(Living);

        // Does by hand what the end of a dissolve would: the body goes inactive and its component
        // runs again, which frees it for the next monster. The loop walks a copy, so the standby
        // collection may change meanwhile.
        foreach (var body in UnitManager.GetStandby().ToList())
        {
            body.SceneObject.SetActive(false);
            body.Enabled = true;
        }
        PassUntil(() => Living.Count > 0);
        // Fell frees each body at once, so the refills no longer stall and the kills run on to the
        // quota, which ends the play.
        PassUntil(() =>
        {
            Living.ForEach(Fell);
            return !world.play;
        });
        // A hero without clips never comes to rest, which the report would wait for.
        Me.die = true;
        var report = Report(eGS_GOLD_DUN_FINISH_REQ);
        // Get reads the report's fields one after another, so these calls must follow the order in
        // which they were written.
        Assert.Equal((GoldVault, 3), (report.Get<short>(), report.Get<byte>()));
        Assert.Equal(DictDungeon.Get(GoldVault)!.rewardInfo[0].m_nValue, report.Get<int>());

        // Kills the unit but stops its component, so that the body never dissolves and keeps its
        // place in the pool.
        static void KillAndKeepBody(UnitAction unit)
        {
            unit.Die();
            unit.Enabled = false;
        }
    }

    [Theory]
    [InlineData(true, 80, 20)]
    [InlineData(false, 80, 0)]
    public void AGoldRunPaysItsOwnKillsAndWhatTheSnatcherStoleOnlyOnceRecovered(
        bool recovered,
        int baseGold,
        int snatcherGold
    )
    {
        Play(GoldVault);
        var counter = world.killCounter!;
        // Ten kills at 10 gold make 100. The two stolen ones leave 80 as the base, and their 20 is
        // paid apart, only if recovered.
        for (int kill = 0; kill < 10; kill++)
            counter.Add();
        counter.AddSteel();
        counter.AddSteel();
        (counter.recoverSteel, world.goldPerMonster) = (recovered, 10);

        world.ReportFinish(true);
        Me.die = true;
        var report = Report(eGS_GOLD_DUN_FINISH_REQ);
        Assert.Equal((GoldVault, 1), (report.Get<short>(), report.Get<byte>()));
        Assert.Equal((baseGold, snatcherGold), (report.Get<int>(), report.Get<int>()));
    }

    [Fact]
    public void ATowerFloorScalesItsMonstersAndReportsNoHpForAnEmptySide()
    {
        // A ratio other than 1 is needed, or an unscaled monster would pass as well.
        var floor = DictTower.AllGet().Values.First(floor => floor is { towerType: ETowerType.eGold, hpratio: not 1 });
        GamePlayInfo.SetupForRurivUdere(floor.stage);
        Load();
        PassUntil(() => World.playing);
        Assert.All(UnitManager.GetStandby(), unit => Assert.Equal(floor.hpratio, unit.stat.mobInfo!.dunHpRatio));
        Assert.Equal(2 * DictStatic.goldDungeonPutMonsterCount, UnitManager.GetStandby().Count + Living.Count);

        // Removed, not killed, so the enemy side has no unit left to take a rate from; it must
        // then report 0, beside the unhurt hero's 1.
        Living.ForEach(UnitManager.Remove);
        world.ReportFinish(false);
        var report = Report(eGS_TOWER_FINISH_REQ);
        Assert.Equal((floor.stage, false), (report.Get<short>(), report.Get<bool>()));
        Assert.Equal((1, 0), (report.Get<float>(), report.Get<float>()));
    }

    /// <summary>
    /// The computer's heroes of a duel, a tower's shade as a practice bout's, fight in the look and clothes that their
    /// class's picture is drawn in, so that the rival's portrait shows the rival: they had no look, and fought in
    /// another hair than the portrait's.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheComputersRivalLooksAsItsPortraitShowsIt(bool practice)
    {
        // A practice bout takes its rival from aiUnitId, a tower from the floor's pvpUnitID, so a
        // floor that has one is chosen.
        if (practice)
        {
            GamePlayInfo.SetupForPVP(-1, EPVPType.ePractice);
            PVPInfo.aiUnitId = 2;
        }
        else
            GamePlayInfo.SetupForRurivUdere(DictTower.AllGet().Values.First(floor => floor.pvpUnitID > 0).stage);
        Load();
        PassUntil(() => World.playing);

        var rival = Assert.Single(Living).stat.unitInfo!;
        Assert.Equal("A000", HeroPortraits.LookOf(rival));
        Assert.Contains(rival.m_listCostumeInfo, costume => costume.m_bEquip);
    }

    [Fact]
    public void AHeroWhoCarriesAWoundUpTheTowerSeesNoPercentage()
    {
        // The wound is carried in this static and must be set before the scene makes the hero.
        PageRurivUdere.SGInfo = new VTowerInfo { m_fMyHpRate = 0.1f };
        GamePlayInfo.SetupForRurivUdere(DictTower.AllGet().Values.First().stage);
        Load();
        PassUntil(() => World.playing);
        Pass(3);
        Assert.Equal(0.1f, world.mainHp.GetRate(), 0.001f);
        // At a tenth of its HP the hero must also not get the surge.
        Assert.Equal((false, false), (world.mainHp.amount.IsShown, Me.enableDireSurge));
    }

    [Fact]
    public void APracticeBoutEndsWithBothSidesBackAtTheirStarts()
    {
        GamePlayInfo.SetupForPVP(-1, EPVPType.ePractice);
        PVPInfo.aiUnitId = 2;
        Load();
        PassUntil(() => World.playing);
        var opponent = Assert.Single(Living);
        // Moved off its start, so that its return can be seen.
        Me.Transform.LocalPosition += Vector3.Right;

        Fell(opponent);
        // The opponent rises again instead of ending the bout, and play goes on.
        PassUntil(() => !opponent.die);
        Assert.Equal(Me.baseStartPos, Me.Transform.LocalPosition);
        Assert.True(world.play);
    }

    [Fact]
    public void ADuelDecidedDuringTheFaceOffShowsItsResultAfterwards()
    {
        GamePlayInfo.SetupForPVP(-1, EPVPType.ePractice);
        PVPInfo.aiUnitId = 2;
        // Cleared first, because its change to true is the sign that the result has been handled.
        PageResult.noRank = false;
        Load();
        PassUntil(() => world.provocation);

        world.FinishResultPVP(EDunResult.eDraw);
        PassUntil(() => !world.provocation);
        // A second after the face-off the result is still pending; it must come later, but not be
        // lost.
        Pass(1);
        Assert.False(PageResult.noRank);
        PassUntil(() => PageResult.noRank);
    }

    [Fact]
    public void WakingInATownForgetsEveryQueuedUnitButMine()
    {
        Play(dungeon: 1);
        Net.worldClient = VTownClient.Obj;
        // My own unit is queued between the others, so that neither keeping the first nor keeping
        // the last would pass.
        foreach (int uid in (int[])[901, GamePlayInfo.myUid, 902, 903])
            GamePlayInfo.unitsToCreate.Add(new VCreateUnit { uid = uid });

        // The test lets no time pass after queueing, so the units are still waiting to be made
        // when the game is paused and woken.
        Stage.SetPaused(true);
        Stage.SetPaused(false);
        // This client is static, so the town must not outlive the test.
        Net.worldClient = null;

        Assert.Equal((1, GamePlayInfo.myUid), (GamePlayInfo.unitsToCreate.Count, GamePlayInfo.unitsToCreate[0].uid));
        Assert.Equal([GamePlayInfo.myUid], UnitManager.GetAll().Keys);
    }

    /// <summary>Kills a unit and takes its body away, as its death clip would.</summary>
    static void Fell(UnitAction unit)
    {
        unit.Die();
        unit.SceneObject.SetActive(false);
    }
}
