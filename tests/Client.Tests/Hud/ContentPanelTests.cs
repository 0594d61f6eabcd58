namespace Tarnvale.Client.Tests;

public sealed class ContentPanelTests : HudTest
{
    [Fact]
    public void KillsCountFromTheStartOfTheRunEvenWhileTheCounterIsHidden()
    {
        Enter();
        var counter = Add<KillCounter>("killcounter");
        counter.Add();
        counter.Show(2);
        counter.Add();
        Assert.Equal(("1/2", false), (counter.txtKill.text, counter.completeKill));

        counter.SceneObject.SetActive(false);
        counter.Add();
        counter.Add();
        Assert.Equal((3, 0), (counter.GetKillCount(), counter.GetRemainKillCount()));
    }

    [Fact]
    public void AJackpotOverridesTheSnatchersEscapeEvenAsThePanelFades()
    {
        Enter();
        var panel = Add<SnatcherUI>("snatcherui");
        panel.Steel(0);
        Assert.Equal(STR.Get("UI0832"), panel.text.Value);
        panel.ExitCount();
        panel.Steel(1200.4f);
        Pass(10.4f);
        Assert.Equal(STR.Get("UI0827", 0), panel.text.Value);

        panel.JackPot();
        panel.ExitCount();
        Pass(2);
        Assert.Equal((STR.Get("UI0833", "1,200"), 1), (panel.text.Value, panel.SceneObject.Opacity));
        Pass(2);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void RaidGaugesAreMeasuredAgainstTheHighestTotal()
    {
        Enter();
        var board = Add<RaidBossPlayInfo>("raidbossplayinfo");
        board.SetPlayerADmg(100);
        board.SetMyPlayerDmg(200);
        Assert.Equal([112.5f, 16, 209], board.rtGauges.Select(gauge => gauge.Width));
    }

    /// <summary>A mate who left keeps its line, dimmed and named as gone, and takes it back, lit, when it returns.</summary>
    [Fact]
    public void AMateWhoLeftTheRaidTakesItsLineBackOnReturning()
    {
        Enter();
        var board = Add<RaidBossPlayInfo>("raidbossplayinfo");
        board.titles[1].Value = "Fern";

        board.MarkLeft(1, "Fern");
        Assert.Equal((STR.Get("HUD_RAID_MATE_LEFT", "Fern"), true), (board.titles[1].Value, board.titles[1].Alpha < 1));
        Assert.Equal(-1, board.TakeBack("Pike"));
        Assert.Equal(1, board.TakeBack("Fern"));
        Assert.Equal(1, board.titles[1].Alpha);
        Assert.Equal(-1, board.TakeBack("Fern"));
    }

    [Fact]
    public void TheFrenzyGrowsAtEachEndOfItsCountdownUntilItIsStopped()
    {
        Enter();
        var board = Add<WorldBossPlayInfo>("worldbossplayinfo");
        var (boss, levels) = (UnitManager.GetStandby()[0].stat.buffStat, new List<int>());
        boss.onShowUI = (_, level, _) => levels.Add(level);
        board.SetBuffStat(boss);
        Pass(DictStatic.WorldBoss.crazyStartSec + DictStatic.WorldBoss.crazyBuffSec);
        board.Stop();
        Pass(DictStatic.WorldBoss.crazyBuffSec + 3);
        Assert.Equal([1, 2], levels);
    }

    [Fact]
    public void TheKillFeedKeepsFourLinesAndItsMarkersBringTheirPoints()
    {
        Enter();
        var arena = Add<SurvivalInfo>("survivalinfo");
        arena.requested.Add(new(true, true, 10, 0, "Wren", "First"));
        arena.requested.Add(new(false, 50, "Unscored"));
        arena.requested.AddRange(Enumerable.Repeat(new SurvivalInfo.DeathQueue(true, 4, "Fallen"), 3));
        Pass(0.1f);
        Assert.Single(Lines());

        Pass(4);
        Assert.Equal([138, 92, 46, 0], Lines().Select(line => MathF.Round(line.UIRect.AnchoredPosition.Y)));
        Assert.Equal($"{22 + DictStatic.survivalBonusPoint}", arena.survivalPoint.Value);
        Pass(10);
        Assert.Empty(Lines());

        DeathElt[] Lines() => arena.GetComponentsInChildren<DeathElt>();
    }

    /// <summary>
    /// A player who is down between a fall and its next landing is still in the bout while a life is left, though a
    /// kill pays only by those who stand.
    /// </summary>
    [Fact]
    public void TheSurvivorsCountThePlayerDownWithALifeLeft()
    {
        Enter();
        var arena = Add<SurvivalInfo>("survivalinfo");
        PageSurvival.myLifeCount = 1;
        int standing = UnitManager.countActivated;
        string PaysWith(int stand) => $"{DictSurvivalScore.GetScore((short)(stand - 1))}";

        UnitManager.myUnit!.SceneObject.SetActive(false);
        Pass();
        Assert.Equal(($"{standing}", PaysWith(standing - 1)), (arena.surviver.Value, arena.pointPerDeath.Value));

        PageSurvival.myLifeCount = 0;
        Pass();
        Assert.Equal($"{standing - 1}", arena.surviver.Value);
    }

    /// <summary>
    /// A bout that the player outlasted says so while the last rival's body has still to go, or while the player is down
    /// between a fall and its landing: from then on the survivors count the one who stands, as the exit page says.
    /// </summary>
    [Fact]
    public void TheSurvivorsCountOneOnceThePlayerIsTheLastStanding()
    {
        Enter();
        var arena = Add<SurvivalInfo>("survivalinfo");
        world.survival = arena;
        PageSurvival.myLifeCount = 1;
        UnitManager.OnAlive(UnitManager.GetStandby()[0]);
        Pass(0.1f);
        Assert.Equal($"{UnitManager.countActivated}", arena.surviver.Value);
        Assert.NotEqual("1", arena.surviver.Value);

        PageMgr.Add<PageSurvivalExit>()!.exitReason = (byte)ESurvivalExit.ePlayerCnt;
        Pass(0.1f);
        Assert.Equal("1", arena.surviver.Value);
    }

    /// <summary>
    /// The arena says when the last life is gone, before the body has fallen through: the hearts show none from then
    /// on, also once the fall is counted. Any other end leaves the lives as they were.
    /// </summary>
    [Theory]
    [InlineData(ESurvivalExit.eDie, "0")]
    [InlineData(ESurvivalExit.eTimeExpire, "2")]
    public void TheHeartsShowTheLivesThatTheArenaLeft(ESurvivalExit reason, string hearts)
    {
        Enter();
        var arena = Add<SurvivalInfo>("survivalinfo");
        world.survival = arena;
        PageSurvival.myLifeCount = 2;
        Pass(0.1f);
        PageMgr.Add<PageSurvivalExit>()!.exitReason = (byte)reason;
        Pass(0.1f);
        Assert.Equal(hearts, arena.lifeCount.Value);

        PageSurvival.myLifeCount--;
        arena.RefreshLifeCount();
        Assert.Equal(reason == ESurvivalExit.eDie ? "0" : "1", arena.lifeCount.Value);
    }

    /// <summary>
    /// A bout that ends while the player is choosing where to come back takes the choice away: the exit page stands
    /// alone, with no Revive button under it.
    /// </summary>
    [Fact]
    public void TheEndOfTheBoutTakesAwayTheReviveThatItOffered()
    {
        Enter();
        var arena = Add<SurvivalInfo>("survivalinfo");
        world.survival = arena;
        (PageSurvival.myLifeCount, RevivePos.cntRevive) = (1, 1);
        Template.Load("RevivePos").Instantiate<RevivePos>(Hud.Transform);
        Pass(5.5f);
        Assert.True(arena.reviveBtn.SceneObject.ActiveInHierarchy);

        var exit = new VEvent(Kestrano.EEventID.eBS_SURVIVAL_EXIT_NOT);
        exit.Write().Put((byte)ESurvivalExit.eTimeExpire);
        new VBattleClient().GetEvtHandler(exit.m_eEventID)!(exit);
        Pass(1);

        Assert.True(Page.Obj<PageSurvivalExit>());
        Assert.False(arena.reviveBtn.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A hero whose body goes once its bout is over, outlasted or out of time with lives left, is offered no place to
    /// come back to: the room takes no revive then.
    /// </summary>
    [Fact]
    public void AHeroWhoseBoutIsOverIsOfferedNoPlaceToComeBack()
    {
        Enter();
        world.survival = Add<SurvivalInfo>("survivalinfo");
        (PageSurvival.myLifeCount, GamePlayInfo.PlayType) = (2, new(WorldType.Survival));
        WorldRes.single.revivePos = Template.Load("RevivePos");
        PageMgr.Add<PageSurvivalExit>()!.exitReason = (byte)ESurvivalExit.eTimeExpire;
        Pass(0.1f);

        var hero = UnitManager.myUnit!;
        hero.die = true;
        hero.SceneObject.SetActive(false);
        Pass();

        Assert.False(RevivePos.single);
    }

    /// <summary>
    /// The bout ends on the player's own defeat of the last rival, before its line has come: the count shows at once
    /// what the bout pays, the bonus included, and the exit page names both, within what the day still pays; the
    /// markers that arrive later add nothing more.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 26)]
    [InlineData(20, 20)]
    public void TheEndOfTheBoutShowsWhatItPaysWithItsBonus(int leftToday, int paid)
    {
        Enter();
        var arena = Add<SurvivalInfo>("survivalinfo");
        world.survival = arena;
        PageSurvival.pointsLeftToday = leftToday;
        arena.requested.Add(new(false, true, 6, 0, "Moss", "Thorn"));
        Pass(3);
        Assert.Equal("6", arena.survivalPoint.Value);

        arena.requested.Add(new(true, true, 10, 0, "Wren", "Briar"));
        PageMgr.Add<PageSurvivalExit>()!.exitReason = (byte)ESurvivalExit.ePlayerCnt;
        Pass(0.1f);
        int bonus = DictStatic.survivalBonusPoint;
        Assert.Equal($"{16 + bonus}", arena.survivalPoint.Value);
        var exit = Page.Obj<PageSurvivalExit>()!;
        Assert.Contains(
            STR.Get("SURVIVAL_EARNED_BONUS", $"{paid}", $"{bonus}"),
            exit.GetComponentsInChildren<Text>().Select(text => text.Value)
        );
        Pass(4);
        Assert.Equal($"{16 + bonus}", arena.survivalPoint.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATouchSkipsAtOnceOnlyWhenNobodyElseMustAgree(bool doNotWait)
    {
        Enter();
        var prompt = Add<TouchToSkip>("touchtoskip");
        prompt.doNotWait = doNotWait;
        Tap(prompt);
        Pass(0.6f);
        Assert.Equal(
            (true, doNotWait, !doNotWait),
            (prompt.singleSkipped, prompt.skipped, prompt.SceneObject.ActiveSelf)
        );
    }
}
