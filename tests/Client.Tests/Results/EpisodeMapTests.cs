/*
 * Checks the prices and marks on the episode map and the series of runs that PageRepeat counts.
 * The map tests open it through OpenMap, which first clears every stage of the episode. The series
 * tests play no stage: they close the banner of each run and call ContinueIfRepeating, as the end
 * of a run would. The tables, tickets and series are shared state, so each test sets what it needs
 * before opening a page.
 */
namespace Tarnvale.Client.Tests;

/// <summary>The episode map and the series of runs that it starts.</summary>
public sealed class EpisodeMapTests : ItemTest
{
    const byte Episode = 1;

    /// <summary>
    /// It is switched off before anything is added, so that the components hung on it serve as
    /// objects without running as a live scene.
    /// </summary>
    readonly SceneObject backstage = new("Backstage");

    public EpisodeMapTests()
    {
        backstage.SetActive(false);
        AssetMgr.obj = backstage.AddComponent<AnyAsset>();
    }

    /// <summary>With every stage of the episode cleared.</summary>
    static PagePad OpenMap()
    {
        // Both difficulties are cleared with three stars, so that no stage is locked when a test
        // changes the tab or the zone.
        foreach (var type in (EDunType[])[EDunType.eNormal, EDunType.eElite])
        foreach (var stage in DictDungeon.GetListByEpisode((byte)type, Episode))
            AccountData.SetFinishedDun(type, new() { m_sDunID = stage.id, m_byStar = 3 });
        AccountData.currentTownType = (short)ETownType.eFerrowTown;
        GamePlayInfo.lastGate = 1;
        var map = PageMgr.Add<PagePad>();
        Pass(2);
        return map;
    }

    [Fact]
    public void ATabChangeThatKeepsTheStageOrderShowsTheNewPrice()
    {
        // The last elite stage is the one expected to be chosen, because the map selects Zone5 in
        // both tabs. As the selection does not move, only the price can show that the page was
        // refreshed.
        var elite = DictDungeon.GetListByEpisode((byte)EDunType.eElite, Episode)[^1];
        var map = OpenMap();
        Assert.Equal("Zone5", Selected());

        map.OnChange(isElite: true);
        Pass(2);
        Assert.Equal("Zone5", Selected());
        // The price is the text that follows the label: skipping up to the label leaves it at
        // position 0 and the price at 1.
        Assert.Equal(
            $"{elite.requireTicket}",
            TextsOf(map).SkipWhile(text => text != STR.Get("STAGE_COST")).ElementAt(1)
        );

        string Selected() =>
            map.GetComponentsInChildren<Image>().Single(image => image.Name == "objSelect").Transform.Parent!.Name;
    }

    [Fact]
    public void AStageThatGivesNothingAtTheHerosLevelIsCrossedOutAndCostsNoTicket()
    {
        // The altered table must be loaded before the map opens, since the map draws its marks
        // from it.
        Assert.True(GameTables.LoadWith("xls.Dungeon", WithFirstStageRewardingOnlyLevel1));
        var map = OpenMap();
        map.OnSelectZone(1);
        Pass(0.5f);

        var cross = map
            .Transform.FindDeep("Zone1")!
            .GetComponentsInChildren<RawImage>()
            .Single(image => image.Name == "imgRewardX");
        Assert.Equal(new Color(1, 0.278f, 0.278f, 1), cross.Color);
        Assert.Equal("0", TextsOf(map).SkipWhile(text => text != STR.Get("STAGE_COST")).ElementAt(1));
        // Zone 2 keeps its ordinary reward, which shows that the cross belongs to the one stage
        // and not to the whole map.
        Assert.DoesNotContain(
            map.Transform.FindDeep("Zone2")!.GetComponentsInChildren<RawImage>(),
            image => image.Name == "imgRewardX"
        );
    }

    /// <summary>
    /// The tab in the prefix limits the change to the row whose first cell is exactly 1; rows such
    /// as 10 or 1001 stay as they are.
    /// </summary>
    static string WithFirstStageRewardingOnlyLevel1(string table) =>
        string.Join(
            '\n',
            table
                .Split('\n')
                .Select(row => row.StartsWith("1\t", StringComparison.Ordinal) ? RewardingOnlyLevel1(row) : row)
        );

    static string RewardingOnlyLevel1(string row)
    {
        string[] cells = row.Split('\t');
        cells[11] = "1"; // RewardLimitLv
        return string.Join('\t', cells);
    }

    /// <summary>A normal series counts to the set number of runs; an elite one as far as the tickets go.</summary>
    [Theory]
    [InlineData(false, 0.5f, "1/5 2/5 3/5 4/5 5/5")]
    [InlineData(true, 5, "1/5 2/5 3/5 4/5 5/5")]
    [InlineData(true, 3.5f, "1/3 2/3 3/3")]
    [InlineData(true, 0.5f, "")]
    public void ASeriesShowsItsRunsAndEndsWhenTheyAreDone(bool elite, float runsPaidFor, string expected)
    {
        var stage = DictDungeon.GetListByEpisode((byte)EDunType.eElite, Episode)[0];
        int need = stage.requireTicket;
        (DictStatic.autoRepeatDunMax, PageRepeat.dungeonId) = (5, stage.id);
        // The tickets are given in runs, and the half run is a remainder that must not buy
        // another. If a run needs 6, then 3.5 runs give 21 tickets, which pay for three and leave
        // 3.
        AccountData.Insert((byte)EItemType.TicketNormal, (short)(need * runsPaidFor));
        List<string> shown = [];

        PageRepeat.Repeat(elite ? PageRepeat.RepeatType.Elite : PageRepeat.RepeatType.Normal);
        // Each banner stands for one run, and the loop ends when no new one opens. An elite series
        // that cannot pay for its first run never shows a banner, hence the empty expectation.
        while (Page.Obj<PageRepeat>() is { } banner)
        {
            // The banner's text ends in a count such as "(2/5)"; the range drops the closing
            // bracket and keeps the three characters before it.
            shown.Add(TextsOf(banner).Single(text => text.EndsWith(')'))[^4..^1]);
            // The count is held at zero because a normal series goes on without enough tickets.
            int left = Math.Max(0, AccountData.GetItemCount(EItemType.TicketNormal) - need);
            AccountData.Insert((byte)EItemType.TicketNormal, (short)left);
            // The old banner has to be gone at once, or the loop's condition could find it again
            // instead of the next one.
            EngineObject.DestroyNow(banner.SceneObject);
            PageRepeat.ContinueIfRepeating();
        }

        Assert.Equal(expected, string.Join(' ', shown));
        Assert.False(PageRepeat.repeating);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASeriesAndItsRewardsDoNotPassToTheNextHero(bool restarts)
    {
        PageRepeat.dungeonId = 1;
        PageRepeat.Repeat(PageRepeat.RepeatType.Normal);
        // A reward of 5 gold is stacked, so that there is something which could wrongly pass to
        // the next hero.
        PageRepeat.StackItem(new() { m_listMoneyInfo = [new() { m_byType = (byte)EItemType.Gold, m_nValue = 5 }] });
        Assert.True(PageRepeat.repeating);

        if (restarts)
            ThisApp.Restart();
        else
            backstage.AddComponent<PageBattle>().GoSelectCharacter();

        Assert.False(PageRepeat.repeating);
        // Stopping again would be the moment to show stacked rewards; no reward page means that
        // the gold was dropped with the series.
        PageRepeat.Stop();
        Assert.Null(Page.Obj<PageStackReward>());
    }
}
