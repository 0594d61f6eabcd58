/*
 * Checks what a player sees when a fight ends or is skipped: the result page, the rank stamp, the
 * revive offer and the sweep. PageResult takes its figures from static fields, so Init and the
 * figures come before the page is added. GamePlayInfo likewise tells the page which content was
 * played. The effects are checked by passing set amounts of time and looking at the state in
 * between, so their delays matter to the tests.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>The result page, the revive box and the sweep, on their real templates.</summary>
public sealed class FightPageTests : ItemTest
{
    [Fact]
    public void AFigureOfZeroIsWrittenButGoldOfZeroHasNoRow()
    {
        PageResult.Init();
        (PageResult.clearTimeSec, PageResult.maxCombo, PageResult.accquiredGold) = (125, 0, 0);
        (PageResult.accquiredItems, PageResult.rank, PageResult.noRank) = ([], 1, false);
        var page = PageMgr.Add<PageResult>();
        Pass(4);

        // Each row's last text is its value. 125 seconds read as 2:05 and a combo of zero as "0",
        // while gold has no row and the empty list of items gets a row saying so.
        Assert.Equal(
            ["2:05", "0", STR.Get("RESULT_NO_ITEM")],
            page.GetComponentsInChildren<ResultElt>().Select(row => TextsOf(row).Last())
        );
        Assert.Equal(["A"], TextsOf(page.GetComponentInChildren<RankEffect>()!));
    }

    /// <summary>A notice over a result, such as a rescued hero's, stands beside the board rather than across its edge.</summary>
    [Fact]
    public void ANoticeOverAResultStandsBesideTheBoard()
    {
        var overlay = Template.Load("Noty").Instantiate().GetComponentInChildren<PopupNoty>()!;
        // Two idle frames in a row are needed, because a busy one sets the count back to 0. This
        // lets earlier notices finish, so that only the one added below is showing.
        for (int idleFrames = 0; idleFrames < 2; idleFrames = overlay.busy ? 0 : idleFrames + 1)
            FrameLoop.Run(1);
        PageResult.Init();
        var page = PageMgr.Add<PageResult>();
        PopupNoty.Add(PopupNoty.Type.RescueMission, "Dova Ashmere has been rescued from the rift!");
        Pass(1.5f);

        var notice = overlay.GetComponentsInChildren<PopupNotyUI>().Single(view => view.SceneObject.ActiveSelf);
        // The two belong to different parents, so they are compared by their place on the screen.
        var (box, board) = (
            ((UIRect)notice.Transform).ScreenRect,
            page.Transform.FindDeep("Board")!.GetComponent<UIRect>()!.ScreenRect
        );
        // The notice must start on the screen and end no further right than the board's left edge.
        Assert.True(box.X >= 0 && box.XMax <= board.X, $"the notice at {box} stands left of the board at {board}");
    }

    /// <summary>A frame that holds for seconds, as a level up's may, still lets the figure reach what was paid.</summary>
    [Fact]
    public void TheExperienceCountReachesThePaidFigureInItsTimeDespiteALongFrame()
    {
        PageResult.Init();
        PageResult.accquiredExp = 3348;
        var page = PageMgr.Add<PageResult>();
        Pass(1);
        // This is one frame of two seconds, which skips over much of the count; the short pass
        // afterwards must find it at its end.
        FrameLoop.Run(2);
        Pass(0.1f);

        Assert.Equal("+3348", TextsOf(page.GetComponentsInChildren<ResultElt>().Single()).Last());
    }

    /// <summary>Only a stage that can be entered again from here offers it; the tower offers its score instead.</summary>
    [Theory]
    [InlineData("normal", "retry")]
    [InlineData("elite", "retry")]
    [InlineData("world boss", "retry")]
    [InlineData("weekly", "")]
    [InlineData("gold", "")]
    [InlineData("raid", "")]
    [InlineData("duel", "")]
    [InlineData("tower", "detail")]
    public void TheResultOffersWhatTheContentAllows(string content, string offered)
    {
        // The setups are wrapped in lambdas so that only the chosen one runs; the last arm serves
        // the tower.
        Action setUp = content switch
        {
            "normal" => () => GamePlayInfo.SetupForDungeon(1),
            "elite" => () => GamePlayInfo.SetupForDungeon(1001),
            "world boss" => () => GamePlayInfo.SetupForBoss(DictBoss.GetWorldBoss(1)!),
            "weekly" => () => GamePlayInfo.SetupForDungeon(2011),
            "gold" => () => GamePlayInfo.SetupForDungeon(3001),
            "raid" => () => GamePlayInfo.SetupForRaid(1, DictBoss.RaidAllGet().Values.First()),
            "duel" => () => GamePlayInfo.SetupForPVP(-1, EPVPType.ePractice),
            _ => () => GamePlayInfo.SetupForRurivUdere(DictTower.AllGet().Values.First().stage),
        };
        setUp();
        PageResult.Init();
        var page = PageMgr.Add<PageResult>();
        Pass(0.1f);
        // The page has read the content by now, so the shared state can be cleared before any
        // assertion could end the test.
        GamePlayInfo.Reset();

        // The buttons are looked for in a fixed order and without regard to case, so "retry" finds
        // a button named "BtnRetry".
        string[] shown = [.. page.GetComponentsInChildren<Button>().Select(button => button.Name)];
        Assert.Equal(
            offered,
            string.Join(
                ' ',
                ((string[])["retry", "detail"]).Where(button =>
                    shown.Contains($"Btn{button}", StringComparer.OrdinalIgnoreCase)
                )
            )
        );
    }

    /// <summary>The letter shows at 0.3 s, is slammed down from three times its size by 0.775 s, and the stamp shakes back to rest.</summary>
    [Fact]
    public void TheRankLetterIsSlammedDownAndTheStampComesToRestWhereItWas()
    {
        var stamp = Template.Load("RankStamp").Instantiate<RankEffect>(root.Transform);
        (stamp.idxWord, stamp.showReady) = (2, true);
        // The resting place is noted before any time passes, as the stamp later shakes around it.
        var home = stamp.UIRect.AnchoredPosition;
        var letter = stamp.GetComponentsInChildren<Text>(includeInactive: true).Single(text => text.Value == "B");
        List<(bool Shown, float Scale)> seen = [];
        float passed = 0;
        // The moments count from the start, so each pass covers only the difference, such as 0.04
        // s from 0.28 to 0.32.
        foreach (float moment in (float[])[0.28f, 0.32f, 0.44f, 0.79f])
        {
            Pass(moment - passed);
            passed = moment;
            seen.Add((letter.SceneObject.ActiveInHierarchy, MathF.Round(letter.Transform.LocalScale.X, 1)));
        }
        // The letter is hidden at first, appears at its own size, is three times as large at 0.44
        // s and is back to size by 0.79 s.
        Assert.Equal([(false, 1), (true, 1), (true, 3), (true, 1)], seen);

        Pass(0.5f);
        Assert.Equal(home, stamp.UIRect.AnchoredPosition);
    }

    [Fact]
    public void ABannerWaitsForItsReadySignAndThenRemovesItself()
    {
        var banner = Template.Load("TitleMsg").Instantiate<RankEffect>(root.Transform);
        (banner.showReady, banner.autoDestroyDelay) = (true, 0.2f);
        // The text is still missing at 1.1 s and is there at 2.3 s. By 3.0 s the banner has
        // removed itself.
        Pass(1.1f);
        Assert.DoesNotContain(STR.Get("BANNER_START"), TextsOf(banner));
        Pass(1.2f);
        Assert.Contains(STR.Get("BANNER_START"), TextsOf(banner));
        Pass(0.7f);
        // A destroyed object converts to false, so this checks that the banner is gone and not
        // merely hidden.
        Assert.False(banner);
    }

    [Fact]
    public void EachCubicReviveCostsMoreUntilNoneIsLeft()
    {
        // The box reads its price from this shared count, so it starts at zero together with the
        // loop's own.
        GamePlayInfo.cntCubicRevive = 0;
        for (int paid = 0; TicketPrice.RaidRevive.MayBuy(paid); paid++)
        {
            int price = TicketPrice.RaidRevive.Next(paid);
            Assert.Contains($"Spend {price:N0} Cubics to rejoin the fight?", Offer());
            // The server's answer is what moves the box on to the next price. If it did not, the
            // next round would offer the old one and fail.
            PageReviveBox.OnRevive(new() { m_listMoneyInfo = [new() { m_byType = (byte)EItemType.CubicFree }] });
            Pass(0.5f);
        }
        // Once MayBuy refuses, a new box must say so instead of naming a price.
        Assert.Contains(STR.Get("UI0546"), Offer());
        GamePlayInfo.cntCubicRevive = 0;

        static IEnumerable<string> Offer()
        {
            var box = PageMgr.Add<PageReviveBox>();
            Pass();
            return TextsOf(box);
        }
    }

    [Theory]
    [InlineData(0, 9, 1, "UI0151")]
    [InlineData(2, 9, 1, "UI0152")]
    [InlineData(3, 1, 1, "UI0157")]
    [InlineData(3, 9, 0, "UI0153")]
    public void ASweepSaysWhatItLacks(byte stars, short tickets, short sweeps, string complaint)
    {
        // Each case lacks a single thing: a clear, the third star, enough tickets, or a sweep
        // item. The rest is ample, so that no other complaint can come first.
        Own(stars, tickets, sweeps);
        DunSweep.Sweep(EDunType.eNormal, 1);
        Pass(0.3f);
        Assert.Contains(STR.Get(complaint), Messages);
    }

    [Fact]
    public void ASweepCarriesBothBonuses()
    {
        Own(stars: 3, tickets: 9, sweeps: 1);
        var body = Sent(eGS_NORMAL_DUN_SWEEP_REQ, () => DunSweep.Sweep(EDunType.eNormal, 1));
        // The stage must be read before the bonuses, in the order in which the body holds them.
        // The bonus keys 38 and 39 must both be there, in that order.
        Assert.Equal<short>([38, 39], body.Get(out short stage).Get<Dictionary<short, float>>().Keys);
        Assert.Equal(1, stage);
    }

    static void Own(byte stars, short tickets, short sweeps)
    {
        // With zero stars no record is written at all, which stands for a stage never cleared.
        if (stars > 0)
            AccountData.SetFinishedDun(EDunType.eNormal, new() { m_sDunID = 1, m_byStar = stars });
        AccountData.Insert((byte)EItemType.TicketNormal, tickets);
        AccountData.Insert((byte)EItemType.Sweep, sweeps);
    }
}
