/*
 * Checks hot times, event countdowns, shop counts, packages, finished dungeons and daily missions
 * as AccountData keeps them. Each test hands over a list or record as the server would, then reads
 * it back through the account's getters. Countdowns are checked in RemainTime as well, since the
 * account passes its seconds on to it and the two may differ. Events are caught by the fixture's
 * recorder, where an empty string means that nothing was raised.
 */
namespace Tarnvale.Client.Tests;

/// <summary>The small counts and offers that the account keeps besides its items.</summary>
public sealed class AccountCounterTests : AccountFixture
{
    [Fact]
    public void AHotTimeIsFoundByItsFirstEntryAndRunsOnlyWhileOpenWithTimeLeft()
    {
        AccountData.RefreshHotTime([
            HotTime(EEventHotTime.eNormalDunExp, 1.5f, open: false, seconds: 600),
            HotTime(EEventHotTime.eNormalDunExp, 3f, open: true, seconds: 60),
            HotTime(EEventHotTime.eEliteDunGold, 2f, open: true, seconds: 0),
            HotTime(EEventHotTime.eGoldDunGold, 2f, open: true, seconds: 90),
            HotTime(EEventHotTime.eNone, 2f, open: true, seconds: 900),
        ]);

        // Two entries share this id. The lookup stops at the first, so the rate is 1.5 though it
        // is closed, and the open entry with rate 3 is passed over.
        Assert.Equal(1.5f, AccountData.HotTimeRate(EEventHotTime.eNormalDunExp));
        Assert.False(AccountData.OpenHotTime(EEventHotTime.eNormalDunExp));
        Assert.False(AccountData.OpenHotTime(EEventHotTime.eEliteDunGold));
        Assert.True(AccountData.OpenHotTime(EEventHotTime.eGoldDunGold));
        // An id with no entry gives 1, which leaves a multiplied amount unchanged.
        Assert.Equal(1f, AccountData.HotTimeRate(EEventHotTime.eNormalDunGold));
        // Unlike the lookup, every entry starts its countdown, so the later 60 replaces the 600 of
        // the same id.
        Assert.Equal(60, RemainTime.Get(RemainTime.EType.eHotTimeMin + (int)EEventHotTime.eNormalDunExp));
        Assert.Equal(900, RemainTime.Get(RemainTime.EType.eHotTimeMin));
        // The countdowns stand at 60, 0 and 90, and that of eNone at 900. The last is left out of
        // the maximum.
        Assert.Equal(90, AccountData.MaxHotTimeRemainSec());
    }

    [Fact]
    public void AFreshHotTimeListEmptiesTheOneThatItReplaces()
    {
        var old = new List<VEventHotTime> { HotTime(EEventHotTime.eNormalDunExp, 2f, open: false, seconds: 60) };
        AccountData.RefreshHotTime(old);

        // The account keeps the very list it was given and clears it on replacement, so a caller's
        // old list ends up empty.
        AccountData.RefreshHotTime([]);
        Assert.Empty(old);

        var same = AccountData.ListHotTime;
        same.Add(HotTime(EEventHotTime.eNormalDunExp, 2f, open: false, seconds: 60));
        // Here the new list is the one already held. Clearing it first would lose the entry, and
        // the rate would fall back to 1.
        AccountData.RefreshHotTime(same);
        Assert.Equal(2f, AccountData.HotTimeRate(EEventHotTime.eNormalDunExp));
    }

    /// <summary>
    /// The stored value keeps its sign, but the countdown stops at 0: -5 reads back as -5 and
    /// counts down from 0. An icon refresh needs at least 1.
    /// </summary>
    [Theory]
    [InlineData(1, "RefreshEventIcons")]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    public void TheRouletteTimeStartsItsCountdownAndShowsItsIconOnlyWhileLeft(int seconds, string raised)
    {
        Assert.Equal(raised, events.During(() => AccountData.LuckyRouletteRemainSec = seconds));
        Assert.Equal(seconds, AccountData.LuckyRouletteRemainSec);
        Assert.Equal(Math.Max(seconds, 0), RemainTime.Get(RemainTime.EType.eLuckyRoulette));
    }

    /// <summary>
    /// Zero still raises the refresh here, unlike the roulette's time. A negative value stands for
    /// no war ahead.
    /// </summary>
    [Theory]
    [InlineData(0, "RefreshEventIcons")]
    [InlineData(-1, "")]
    public void TheGuildWarCountdownShowsTheEventIconsOnlyWhenAWarIsAhead(int seconds, string raised) =>
        Assert.Equal(raised, events.During(() => AccountData.CaptainWarRemainSec = seconds));

    [Fact]
    public void ShopCountsIgnoreNegativeKeysAndFirstChargesAreThoseNotBoughtBefore()
    {
        // This record has a negative key and is dropped, so its count of 4 reads back as 0.
        AccountData.SetMyShopInfo(new VShopInfo { m_sProductKey = -1, m_sBuyCnt = 4 });
        AccountData.SetMyShopInfo([new VShopInfo { m_sProductKey = 7, m_sBuyCnt = 2 }], [9], []);
        // The new count replaces the old: 3, not 2 + 3.
        AccountData.SetMyShopInfo(new VShopInfo { m_sProductKey = 7, m_sBuyCnt = 3 });

        Assert.Equal(0, AccountData.GetMyShopBuyCnt(-1));
        Assert.Equal(3, AccountData.GetMyShopBuyCnt(7));
        Assert.Equal(0, AccountData.GetMyShopBuyCnt(8));
        // Key 9 came in the list of charges bought before, so it is no first charge. Key 10 was
        // not listed.
        Assert.False(AccountData.GetFirstCharge(9));
        Assert.True(AccountData.GetFirstCharge(10));
    }

    /// <summary>
    /// Boxes 501 and 503 are standard and 502 is premium. In the first case 503 comes after 501 and
    /// wins. Box 999 has no row and is skipped, and a kind that is not offered gives -1.
    /// </summary>
    [Theory]
    [InlineData(new short[] { 501, 502, 503 }, 503, 502)]
    [InlineData(new short[] { 502, 999, 501 }, 501, 502)]
    [InlineData(new short[] { }, -1, -1)]
    public void TheLastOfferedBoxOfEachKindIsTheCostumePackage(short[] offered, short standard, short premium)
    {
        TableRows.Add(
            row => new DictRandomBox(row),
            "RandomBoxID=501 CostumePackagePremium=0",
            "RandomBoxID=502 CostumePackagePremium=1",
            "RandomBoxID=503 CostumePackagePremium=0"
        );
        AccountData.SetMyShopInfo([], [], [.. offered]);

        Assert.Equal(standard, AccountData.GetCostumePackageStandard());
        Assert.Equal(premium, AccountData.GetCostumePackagePremium());
    }

    [Fact]
    public void ADailyPackageIsHeldWhateverThePackageListSays()
    {
        // No package list is set here, so the daily record alone has to confirm the purchase.
        AccountData.SetDailyPackageInfo(new VChargeDailyPackageInfo { m_byChargeID = 8, m_byCurDay = 3 });
        Assert.True(AccountData.isDailyPackage0PurchaseConfirm);
        Assert.Equal(3, AccountData.GetDailyCurDay(8));
        Assert.Equal(0, AccountData.GetDailyCurDay(12));
        Assert.False(AccountData.isDailyPackage1PurchaseConfirm);
    }

    [Fact]
    public void AnEliteDungeonOpensOnlyAfterTheLastNormalDungeonOfItsEpisode()
    {
        TableRows.Add(
            row => new DictDungeon(row),
            "ID=1 DunType=1 Episode=1",
            "ID=2 DunType=1 Episode=1",
            "ID=3 DunType=1 Episode=2",
            "ID=10 DunType=2 Episode=1 PrevID=1",
            "ID=11 DunType=2 Episode=1 PrevID=2"
        );
        Assert.Equal(0, AccountData.GetLastClearDunEpisode());

        // ID 99 has no row, and the search for the last cleared episode must get past it.
        foreach (short id in (short[])[1, 2, 99])
            AccountData.SetFinishedDun(EDunType.eNormal, new VDunInfo { m_sDunID = id, m_byStar = 1 });
        // A weekly dungeon is not recorded as finished. Were it counted, dungeon 3 would raise the
        // last cleared episode to 2.
        AccountData.SetFinishedDun(EDunType.eWeekly, new VDunInfo { m_sDunID = 3, m_byStar = 1 });

        // Dungeon 1 is finished too, but it is not the last normal one of episode 1, so the elite
        // dungeon that names it in PrevID stays shut. Dungeon 11 names dungeon 2, which is the
        // last.
        Assert.False(AccountData.CheckFinishedEliteDun(DictDungeon.Get(10)!));
        Assert.True(AccountData.CheckFinishedEliteDun(DictDungeon.Get(11)!));
        Assert.False(AccountData.CheckFinishedDun(EDunType.eWeekly, 3));
        Assert.Equal(0, AccountData.GetDunStar(EDunType.eWeekly, 3));
        Assert.Equal(1, AccountData.GetLastClearDunEpisode());
    }

    [Fact]
    public void TheDailyListIsAllDoneOnlyOnceEveryRewardIsTaken()
    {
        AccountData.UpdateDailyMission(
            [
                new VMissionDailyInfo { m_sMissionDailyID = 1, m_bRewardReceipt = true },
                new VMissionDailyInfo { m_sMissionDailyID = 2 },
            ],
            new VMissionDailyCountInfo { m_sWeekRewardReceiveCount = 1 }
        );
        Assert.False(AccountData.CheckDailyMissionAllCompleted());
        Assert.Null(AccountData.GetDailyMission(3));

        AccountData.UpdateDailyMissionComplete(2, true);
        Assert.True(AccountData.CheckDailyMissionAllCompleted());

        // Type 7 matches none of the three counts and changes nothing. Type 2 sets the weekly
        // count to 3 in place of the 1 given above.
        AccountData.UpdateDailyMissionCount(7, 3);
        AccountData.UpdateDailyMissionCount(2, 3);
        var counts = AccountData.GetDailyMissionCountInfo();
        Assert.Equal(
            (0, 3, 0),
            (counts.m_sDailyRewardReceiveCount, counts.m_sWeekRewardReceiveCount, counts.m_sMonthRewardReceiveCount)
        );
    }

    static VEventHotTime HotTime(EEventHotTime id, float rate, bool open, int seconds) =>
        new()
        {
            m_byID = (byte)id,
            m_fRate = rate,
            m_bOpen = open,
            m_nRemainSec = seconds,
        };
}
