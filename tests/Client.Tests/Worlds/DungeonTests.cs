/*
 * Plays dungeon stages through the world's real load on the test road and checks what the screen
 * shows and what the scripted server hears. Most tests call Play, which returns once the fight
 * runs, then move the hero or hand in a result, and read the outcome from the world, the static
 * fields of PageResult or the body of a captured request. The two tests of a failing start call
 * Load instead, because Play would wait for a fight that never begins. Wake and CrossGateInto
 * steer by the hero's position alone, so frames must pass before the world answers.
 */
using Tarnvale.ContentBuilder;
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>A dungeon from its load, zone by zone, to its finish report.</summary>
public sealed class DungeonTests : PlaySceneTest
{
    const short FerryLanding = 1;

    [Fact]
    public void IsFoughtZoneByZoneToOneFinishReport()
    {
        Play(FerryLanding);
        // Both monsters of each zone are built during the load and wait in standby, before the
        // hero has moved.
        Assert.Equal(2 * TestRoad.Zones, UnitManager.GetStandby().Count);
        // The numbers in a piece's name decide where it shows: zone 0 shows the two pieces that
        // name 0 and hides Section<2,3>, which is the only one left in the last zone.
        Assert.Equal(["Section<0>", "Section<0,1>"], ShownScenery());

        // The last zone is left out, since it ends with its boss and not with a gate.
        for (int zone = 0; zone < TestRoad.Zones - 1; zone++)
        {
            Wake(zone);
            Living[0].Die();
            // One of two monsters is still alive, so no gate may be open. In the second round this
            // also proves that crossing put openedGate back to -1.
            Assert.Equal(-1, world.openedGate);
            // Living is built anew without the dead at each read, so index 0 is now the second
            // monster.
            Living[0].Die();
            Assert.Equal(zone + 1, world.openedGate);
            CrossGateInto(zone + 1);
        }
        Assert.Equal(["Section<2,3>"], ShownScenery());

        Wake(TestRoad.Zones - 1);
        // The boss alone ends the play: the other monster is still alive here, and the empty
        // Living below shows that it falls with the boss.
        Living.Single(unit => unit.stat.isBoss).Die();
        // The hero dies just after the win; the single report must still say true, and a second
        // report would fail inside Report.
        Me.Die();
        var report = Report(eGS_NORMAL_DUN_FINISH_REQ);
        Assert.Equal((FerryLanding, 3, true), (report.Get<short>(), report.Get<byte>(), report.Get<bool>()));
        Assert.Empty(Living);
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }

    [Fact]
    public void MonstersRiseNearestFirstOnceThePlayerIsWithinNineUnits()
    {
        Play(FerryLanding);
        // Exactly 9 units away wakes nothing, even in half a second; 0.01 nearer raises the
        // nearest monster within one frame and the other within the next seven (0.14 / 0.02).
        Me.Transform.LocalPosition = TestRoad.At(0, TestRoad.NearMonster - 9);
        Pass(0.5f);
        Assert.Empty(Living);

        Me.Transform.LocalPosition += new Vector3(0, 0, 0.01f);
        Pass();
        Assert.Equal(TestRoad.NearMonster, Assert.Single(Living).GetPos.Y);
        Pass(0.14f);
        Assert.Equal(2, Living.Count);
    }

    [Fact]
    public void DyingReportsAFailureAndStopsTheMonsters()
    {
        Play(FerryLanding);
        Wake(0);
        // Health is emptied without a call to Die, so the death has to follow from the health
        // alone.
        Me.hp!.Set(0);

        var report = Report(eGS_NORMAL_DUN_FINISH_REQ);
        Assert.Equal((FerryLanding, 1, false), (report.Get<short>(), report.Get<byte>(), report.Get<bool>()));
        Assert.DoesNotContain(Living, unit => unit.ai);
    }

    [Fact]
    public void TheKillThatEndsThePlayCountsForTheDailyMission()
    {
        const short Kill = (short)DictMission.ActType.MonsterKill;
        var mission = DictMissionDaily.GetAll().Values.First(row => row.actType == Kill);
        // The goal of 99 keeps the mission open, so that one kill is reported as progress.
        VMissionDailyInfo running = new()
        {
            m_sMissionDailyID = mission.id,
            m_sActType = Kill,
            m_nGoalCount = 99,
            m_bProgress = true,
            m_byState = (byte)EDailyMissionState.eProgress,
        };
        AccountData.UpdateDailyMission([running], new());
        Play(FerryLanding);

        // The boss is reported dead straight from standby. That ends the play at once, and the
        // kill must still reach the server with a count of 1.
        world.ReportUnitDie(UnitManager.GetStandby().Single(unit => unit.stat.isBoss));
        var report = Report(eGS_MISSION_DAILY_UPDATE_REQ);
        Assert.Equal((Kill, 1), (report.Get<short>(), report.Get<int>()));
    }

    [Fact]
    public void MisnamedSceneryStaysShownAndTheZoneStillWakes()
    {
        // The names are pasted into XML, hence the escaped bracket. One name without zones leaves
        // every piece shown, even Section<1>, while the hero is in zone 0.
        SetScenery("Section&lt;1>", "Rocks");
        Play(FerryLanding);
        Wake(0);

        Assert.Equal(["Section<1>", "Rocks"], ShownScenery());
        Assert.Contains("Rocks", Assert.Single(Errors));
    }

    [Fact]
    public void TheLoadEndsWithAMessageWhenMyUnitCannotBeBuilt()
    {
        RemoveModel("PC_A");
        GamePlayInfo.SetupForDungeon(FerryLanding);
        Load();

        PassUntil(() => Opened.Contains(nameof(PageMsgBox)));
        Assert.False(world.ready);
    }

    [Fact]
    public void AWeeklyMazeWithoutEnemiesIsLeftRatherThanAwaited()
    {
        // Without this model the stage has no enemy to build, so a world that waited for one would
        // never get any further.
        RemoveModel(DictMonster.Get(11)!.resource);
        GamePlayInfo.SetupForDungeon(2011);
        Load();

        PassUntil(() => Opened.Contains(nameof(PageMsgBox)));
        Assert.False(world.play);
    }

    [Fact]
    public void TheResultShowsGainsAloneWithGoldAndExperienceApart()
    {
        Play(FerryLanding);
        Me.die = true;
        var potion = new VConsumeItemInfo(7, 3) { m_nPrevValue = 1 };
        var items = new VItemList
        {
            m_listMoneyInfo =
            [
                Change(EItemType.Gold, 100, 350),
                Change(EItemType.UnitExp, 10, 140),
                Change(EItemType.Gold, 9, 2),
            ],
            m_listConsumeItmeInfo = [potion, new(8, 1) { m_nPrevValue = 2 }],
        };

        world.OnRecvPlayResult(false, items, EDunResult.eWin, 5);

        // Gold is 350 - 100 = 250; the entry that falls from 9 to 2 is skipped, or the sum would
        // be 243. Experience is 140 - 10 = 130. Item 8 went from 2 to 1 and is no gain, which
        // leaves the potion.
        Assert.Equal((250, 130, 0), (PageResult.accquiredGold, PageResult.accquiredExp, PageResult.rank));
        Assert.Equal([potion], PageResult.accquiredItems!);

        static VItemInfo Change(EItemType type, int from, int to) => new((byte)type, 0, to) { m_nPrevValue = from };
    }

    /// <summary>
    /// One run of an elite stage, as the server pays it with an experience bonus: the victory page and the summary of
    /// a series of that one run show the same experience, the paid 3348.
    /// </summary>
    [Fact]
    public void OneRunShowsThePaidExperienceOnItsResultAndInTheSeriesSummary()
    {
        Play(FerryLanding);
        // Experience arrives here as a level entry, not among the money: 492148 - 488800 = 3348,
        // with no level gained.
        VLevelInfo paid = new()
        {
            m_byType = (byte)EItemType.UnitExp,
            m_nPrevValue = 488800,
            m_nValue = 492148,
            m_sPreLv = 40,
            m_sCurLv = 40,
        };
        var run = new VItemList
        {
            m_listMoneyInfo = [new((byte)EItemType.Gold, 0, 5004000) { m_nPrevValue = 5001600 }],
            m_listLevelInfo = [paid],
        };

        string summary = Path.Combine(Workspace.Root, "content", "ui", "rewards", "PageStackReward.xml");
        AssetStore.Mount(new MemoryAssetSource().Add("PageStackReward.xml", File.ReadAllText(summary)));

        world.OnRecvPlayResult(false, run, EDunResult.eWin, 3);
        PageRepeat.StackItem(run);
        PageRepeat.Stop();
        // The page exists before its rows do, so its texts are read only once the first row is
        // there.
        PassUntil(() => Page.Obj<PageStackReward>() is { } page && page.Transform.FindDeep("Elt0"));

        Assert.Equal(3348, PageResult.accquiredExp);
        var texts = Page.Obj<PageStackReward>()!.GetComponentsInChildren<Text>().Select(text => text.Value);
        Assert.Contains("3348", texts);
    }

    /// <summary>The raid server ranks the best 1; the page shows its best rank as 0.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(0, 2)]
    public void ARaidsRankFromTheServerShowsOnTheResultPage(byte byRank, int pageRank)
    {
        Play(FerryLanding);
        Me.die = true;
        // Ranks 1 to 3 move down by one; 0 would become -1 and shows as 2 instead, the same as
        // rank 3. The play stops within this call, while the page needs some frames to open.
        world.FinishResultRaid(EDunResult.eWin, null, byRank);
        Assert.False(world.play);
        PassUntil(() => Opened.Contains(nameof(PageResult)));
        Assert.Equal(pageRank, PageResult.rank);
    }

    [Fact]
    public void APlayingFrameOfTheWorldAllocatesNothing()
    {
        Play(FerryLanding);
        // Units on show and their animators are switched off, so that the count below is of the
        // world's own work.
        foreach (var unit in UnitManager.GetAll().Values)
            unit.Enabled = unit.animator.Enabled = !unit.SceneObject.ActiveSelf;
        world.AddTimer(0.5f, 100);
        world.timeLimit!.Stop();
        // First-time allocations are spent in these two seconds, and those of starting the dark in
        // the 0.1 seconds after it; the ten frames measured are then steady ones.
        Pass(2);
        world.StartDark(0.3f);
        Pass(0.1f);

        Assert.Equal(0, Allocated.By(() => Pass(0.2f)));
    }

    /// <summary>
    /// Names come in the order of the scene's children, so expected lists must follow the order of
    /// the pieces in the scenery.
    /// </summary>
    static IEnumerable<string> ShownScenery() =>
        SceneObject
            .Find(ScenerySections.RootName)!
            .Transform.Children.Where(piece => piece.SceneObject.ActiveSelf)
            .Select(piece => piece.Name);

    void Wake(int zone)
    {
        // Five units short of the near monster is well within the nine that wake it. The wait
        // needs exactly two alive, so no monster of an earlier zone may be left.
        Me.Transform.LocalPosition = TestRoad.At(zone, TestRoad.NearMonster - 5);
        PassUntil(() => Living.Count == 2 && World.playing);
    }

    void CrossGateInto(int zone)
    {
        // The gate takes the hero between 0.26 and 0.24 before the new zone's start. The hero's
        // zone and place change at once, to 0.3 inside, while movingGate stays true until the
        // crossing is over. The gate must be open already.
        Me.Transform.LocalPosition = TestRoad.At(zone, -0.26f);
        Pass(0.1f);
        Assert.False(world.movingGate);
        Me.Transform.LocalPosition = TestRoad.At(zone, -0.24f);
        Pass(0.1f);
        Assert.True(world.movingGate);
        Assert.Equal((zone, TestRoad.At(zone, 0.3f).XZ), (Me.zone, Me.GetPos));
        PassUntil(() => !world.movingGate);
    }
}
