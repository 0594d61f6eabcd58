/*
 * Exercises the lobbies played alone: the tower with its floors, buff shop and tickets, the world
 * boss, the gold dungeon and the weekly maze. The tower and boss pages read static records, so a
 * test fills the record first, adds the page, lets frames pass, and then checks buttons, texts and
 * the record itself. Server replies are imitated by calling the page's refresh methods directly.
 * Level, tickets and coins come from the account data, which must be set before the page weighs
 * them.
 */
using Tarnvale.Client.Modes;
using Tarnvale.Driver;

namespace Tarnvale.Client.Tests;

public sealed class SoloLobbyTests : ItemTest
{
    const short RewardFloor = 5;

    /// <summary>
    /// The records are static and outlive a page, so they are cleared before each test; otherwise a
    /// lobby could open on the floors or ranks of the previous test.
    /// </summary>
    public SoloLobbyTests()
    {
        PageRurivUdere.SGInfo = null;
        PageWorldBoss.vInfo = null;
        PageWorldBoss.listRank = null;
    }

    /// <summary>
    /// A cleared floor with full base and clear scores. Being cleared is not the same as being
    /// passed: only the skip flag marks the floor as passed and lets the tower move on.
    /// </summary>
    static VTowerScoreInfo Won(bool passed) =>
        new()
        {
            m_nBaseScore = 100,
            m_nClearScore = 100,
            m_bClear = true,
            m_bSkip = passed,
        };

    static PageRurivUdere OpenTower(params (short Floor, VTowerScoreInfo Score)[] floors)
    {
        PageRurivUdere.SGInfo = new VTowerInfo
        {
            m_sTowerRemainTicket = 3,
            m_dictFloorScore = floors.ToDictionary(floor => floor.Floor, floor => floor.Score),
        };
        var page = PageMgr.Add<PageRurivUdere>();
        Pass(0.1f);
        return page;
    }

    /// <summary>
    /// A wrong name fails here with a null reference, so a renamed object in the template shows up
    /// as an error rather than a false result.
    /// </summary>
    static T Part<T>(Page page, string name)
        where T : Component => page.Transform.FindDeep(name)!.GetComponent<T>()!;

    static bool IsOpen(Page page, string name) => Part<ButtonHelper>(page, name).Enabled;

    [Fact]
    public void FiguresReadAsTheLobbiesShowThem()
    {
        // The stage rate is cut to whole percents, so 99.9 reads 99% and an unfinished rate cannot
        // look complete. The total rate keeps one decimal.
        Assert.Equal("99%", StageElt.RateText(0.999f));
        Assert.Equal("(85.0%)", PageRurivUdere.TotalRateText(0.85f));
        Assert.Equal("(99.9%)", PageRurivUdere.TotalRateText(0.9994f));
        Assert.Equal("BarRurivUdereA", StageElt.BarTexture(6));
        Assert.Equal("BarRurivUdereA", StageElt.BarTexture(0));
        // The bonus is the part of the multiplier above one: 1.25 gives 25 and 1 gives 0.
        Assert.Equal(25, GoldDungeonElt.BonusPercent(1.25f));
        Assert.Equal(0, GoldDungeonElt.BonusPercent(1f));
    }

    [Fact]
    public void PassingTheTopFloorShowsItPassedThoughTheListHadChosenItAlready()
    {
        // A floor above the highest existing one is added, so it is the top whatever the table
        // holds. All the others are passed, which makes the page choose this one on opening.
        short top = (short)(DictTower.MAX_STAGE + 1);
        TableRows.Add(
            row => new DictTower(row),
            $"Stage={top} Name=FLOOR_CHAMPIONS_CRYPT GraveType=1 BaseScore=100 ClearScore=100"
        );
        var floors = DictTower.AllGet().Keys.Select(floor => (floor, Won(passed: floor != top))).ToArray();
        var page = OpenTower(floors);
        Assert.Equal(top, page.curStage);
        Assert.True(IsOpen(page, "btnPass"));

        // The current floor is already the top, so passing it changes no selection. The button
        // must still be refreshed, or it would go on offering the pass.
        page.PassStage(top);
        Pass(0.1f);

        Assert.Equal(top, page.curStage);
        Assert.False(IsOpen(page, "btnPass"), "a passed floor cannot be passed again");
        Assert.Contains(
            STR.Get("UI0192"),
            Part<ButtonHelper>(page, "btnPass").GetComponentsInChildren<Text>().Select(text => text.Value)
        );
    }

    [Fact]
    public void AColumnWithoutAMaximumGradesAsNothingRatherThanNoNumber()
    {
        const short Unscored = 99;
        // The row gives no ClearScore, so that column has no maximum to divide by. A plain 0 / 0
        // in floating point would yield NaN instead of a grade.
        TableRows.Add(
            row => new DictTower(row),
            $"Stage={Unscored} Name=FLOOR_LANTERN_STALL GraveType=1 BaseScore=100"
        );
        var page = OpenTower((Unscored, new VTowerScoreInfo { m_nBaseScore = 100, m_bClear = true }));
        page._ChangeStage(Unscored, true);

        var grades = page
            .Transform.FindDeep("objScore")!
            .GetComponentsInChildren<Text>()
            .Where(text => text.SceneObject.Name == "rankTexts")
            .Select(text => text.Value)
            .ToList();
        // The base column earns 100 of 100 and so an S. The next four columns must read F; the
        // sixth text is only counted.
        Assert.Equal(6, grades.Count);
        Assert.Contains("S", grades[0]);
        Assert.All(grades.Skip(1).Take(4), grade => Assert.Contains("F", grade));
    }

    [Fact]
    public void AfterABuffIsBoughtEveryOfferIsWeighedAgainAndPlacesWithoutAnOfferStayHidden()
    {
        var page = OpenRewardFloor();
        AccountData.Insert(EItemType.SteelCoin, 30);
        page.RefreshShopList(
            new VTowerShopInfo
            {
                m_sFloor = RewardFloor,
                m_listBuffInfo = [new() { m_sBuffID = 1 }, new() { m_byIndex = 1, m_sBuffID = 2 }],
            }
        );
        Pass(2);
        var offers = page.GetComponentsInChildren<TowerBuffElt>(includeInactive: true);
        // There are four places for two offers. Inactive objects are included in the search,
        // because the two empty places would otherwise not be found at all.
        Assert.Equal([true, true, false, false], offers.Select(offer => offer.SceneObject.ActiveSelf));
        Assert.All(offers.Take(2), offer => Assert.True(OfferButton(offer).Enabled));

        // The balance drops to zero before the purchase is applied. The first offer closes because
        // it is bought, but the second can close only if its price is weighed again.
        AccountData.Insert(EItemType.SteelCoin, 0);
        // The 1 is the buff ID, not the place: it matches the first offer, whose index is 0.
        page.PurchaseBuff(RewardFloor, 1);
        Pass(0.1f);

        Assert.True(offers[0].vInfo!.m_bBuy);
        Assert.All(offers.Take(2), offer => Assert.False(OfferButton(offer).Enabled, "nothing is affordable any more"));
    }

    [Fact]
    public void TheFreeBoxOpensTheFloorAboveTheRewardFloor()
    {
        var page = OpenRewardFloor();
        var above = Part<ButtonHelper>(page, $"Stage{RewardFloor + 1}");
        Assert.False(above.Enabled);

        // Stands for the answer to opening the free box. It must mark floor 5 as passed in the
        // shared record and unlock floor 6, while the page stays on floor 5.
        page.RefreshRewardInfo(new VTowerScoreInfo { m_bSkip = true });
        Pass(0.1f);

        Assert.True(above.Enabled, "moving on finds the next floor open");
        Assert.Equal(RewardFloor, page.curStage);
        Assert.True(PageRurivUdere.SGInfo!.m_dictFloorScore[RewardFloor].m_bSkip);
    }

    PageRurivUdere OpenRewardFloor()
    {
        // Floors 1 to 4 are passed and floor 5 has no score, so the page lands on 5 and shows the
        // shop. Both are asserted here, since the callers depend on them.
        var page = OpenTower([
            .. Enumerable.Range(1, RewardFloor - 1).Select(floor => ((short)floor, Won(passed: true))),
        ]);
        Assert.Equal(RewardFloor, page.curStage);
        Assert.True(page.isShop);
        return page;
    }

    static ButtonHelper OfferButton(TowerBuffElt offer) =>
        offer.Transform.FindDeep("btn")!.GetComponent<ButtonHelper>()!;

    /// <summary>The tower sells three tickets a day, the first at 30 cubics and each next 15 dearer.</summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(2, 60)]
    [InlineData(3, null)]
    public void WithoutTicketsTheBarOffersTheNextAtItsSteppedPriceUntilTheDaysAreBought(byte bought, int? price)
    {
        // No price means that the three daily tickets are bought. With two bought the next costs
        // 30 + 2 * 15 = 60.
        bool greyed = price is null;
        PageRurivUdere.SGInfo = new VTowerInfo { m_byBuyTicketCnt = bought };
        AccountData.Insert(EItemType.TicketTower, 0);
        var page = PageMgr.Add<PageRurivUdere>();
        Pass(0.1f);
        page.RefreshBottomButton();

        string bar = Part<Text>(page, "txtTicketDesc").Value;
        Assert.Equal(greyed ? STR.Get("UI0236") : $"{price} {STR.Get("UI0235")} ({bought}/3)", bar);
        Assert.Equal(!greyed, page.Transform.FindDeep("btnBuy")!.SceneObject.ActiveSelf);
        // Entering stays possible with no ticket in hand as long as one can still be bought.
        Assert.Equal(!greyed, IsOpen(page, "btnEnter"));
    }

    [Fact]
    public void WhenTheOpenDaysRunOutOnScreenTheBossRestsForItsFullRest()
    {
        PageWorldBoss.vInfo = new VWorldBossInfo
        {
            m_byWorldBossState = (byte)EWorldBossState.Start,
            m_nWorldBossRemainSec = 1,
        };
        var page = PageMgr.Add<PageWorldBoss>();
        Pass(2.5f);

        Assert.Equal((byte)EWorldBossState.Rest, PageWorldBoss.vInfo.m_byWorldBossState);
        // The rest is set from the table in days, 86400 seconds each. The record still holds the
        // full figure although more time has passed since the last open second.
        Assert.Equal(DictStatic.WorldBoss.cooltimeDay * 86400, PageWorldBoss.vInfo.m_nWorldBossRemainSec);
        Assert.Contains(STR.Get("UI0434"), page.GetComponentsInChildren<Text>().Select(text => text.Value));
        Assert.False(IsOpen(page, "btnStart"));
    }

    /// <summary>A long load or a stalled window before the lobby's first frame: the record's seconds ran meanwhile.</summary>
    [Fact]
    public void TheBossPeriodCountsFromItsRecordThoughTheLobbyStartsLate()
    {
        PageWorldBoss.vInfo = new VWorldBossInfo
        {
            m_byWorldBossState = (byte)EWorldBossState.Start,
            m_nWorldBossRemainSec = 1000,
        };
        var page = PageMgr.Add<PageWorldBoss>();
        // A hundred seconds go by before the page's first frame. Counting from the record gives
        // 1000 - 100 = 900; counting from the page's start would still show about 1000.
        FrameLoop.Run(100);
        Pass(0.1f);

        Assert.Contains(
            STR.Get("UI0402", STR.TIME(900, 2, true)),
            page.GetComponentsInChildren<Text>().Select(text => text.Value)
        );
    }

    /// <summary>
    /// An ID of 0 falls back to Boss21. Both banners are checked in each case, so the one not
    /// chosen must also be hidden.
    /// </summary>
    [Theory]
    [InlineData(21, "Boss21")]
    [InlineData(22, "Boss22")]
    [InlineData(0, "Boss21")]
    public void TheLobbyPicturesTheBossOfThePeriod(short boss, string shown)
    {
        PageWorldBoss.vInfo = new VWorldBossInfo { m_sWorldBossID = boss, m_nWorldBossRemainSec = 60 };
        var page = PageMgr.Add<PageWorldBoss>();
        Pass(0.1f);

        string[] banners = ["Boss21", "Boss22"];
        Assert.All(banners, name => Assert.Equal(name == shown, page.Transform.FindDeep(name)!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The kept score of 1200 replaces the received 500 only when both boss and account match.
    /// Another boss (8) or another account (2) leaves 500 standing.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 1200, 1200)]
    [InlineData(8, 1, 1200, 500)]
    [InlineData(7, 2, 1200, 500)]
    public void AKeptBestBelongsToItsPeriodAndAccount(long boss, long account, float kept, float shown)
    {
        PageWorldBoss.vInfo = new VWorldBossInfo { m_nWorldBossUID = 7, m_fMyTotScore = 1000 };
        // Saved before the account is changed below, so it belongs to boss 7 and the account
        // already signed in; the first case relies on that being account 1.
        PageWorldBoss.SetRecentScore(kept);
        AccountData.AccountInfo.m_nAccountUID = account;

        var page = PageMgr.Add<PageWorldBoss>();
        page.SetInfo(
            new VWorldBossInfo { m_nWorldBossUID = boss, m_fMyTotScore = 500 },
            [
                new()
                {
                    m_nRank = 1,
                    m_nAccountUID = 99,
                    m_fTotScore = 900,
                },
            ]
        );

        Assert.Equal(shown, PageWorldBoss.vInfo.m_fMyTotScore);
        // The listed rank has 900. A best of 1200 beats it and adds a second entry, while 500
        // leaves the list as received.
        Assert.Equal(shown > 900 ? 2 : 1, PageWorldBoss.listRank!.Count);
    }

    [Fact]
    public void AHeroTooYoungForEveryVaultHasNoneChosenAndEntersNothing()
    {
        // At level 1 no vault is within reach, so no card may be selected, and entering must
        // answer with a message instead of failing on the missing choice.
        SampleItems.SignIn(level: 1);
        var page = PageMgr.Add<PageGoldDungeon>();
        Pass(0.1f);
        Assert.DoesNotContain(
            page.GetComponentsInChildren<GoldDungeonElt>(),
            card => card.Transform.FindDeep("objSelect")!.SceneObject.ActiveSelf
        );

        page.OnEnterGoldDungeon();
        Pass(0.1f);
        Assert.Contains(STR.Get("UI0154"), Messages);
    }

    [Fact]
    public void AMazeDayWithoutAStepForTheHeroEntersNothingAfterADayChange()
    {
        SampleItems.SignIn(level: 1);
        // Tickets are supplied so that a lack of them cannot be what stops the entry.
        AccountData.Insert(EItemType.TicketWeekly, 3);
        AccountData.AccountInfo.m_byWeeklyDay = 1;
        var page = PageMgr.Add<PageWeeklyMaze>();
        Pass(0.1f);
        // Going to another day and back makes the page choose a step twice, so a step left over
        // from day 2 must not let the hero into day 1.
        page.ClickDay(2);
        page.ClickDay(1);

        page.OnEnter();
        Pass(0.1f);
        Assert.Contains(STR.Get("UI0154"), Messages);
    }
}
