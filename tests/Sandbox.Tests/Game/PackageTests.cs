/*
 * Each test joins a scripted player, sends requests on its game connection and checks both the
 * answer and what the server has stored. Values in an answer are read in the order they were
 * written, so a Get cannot be skipped or moved. Expected prices, prizes and limits come mostly
 * from the Dict tables, so the tests follow the game's data. Where a day must pass, Restart moves
 * the time and the player joins again to see its new account.
 */
namespace Tarnvale.Sandbox.Tests;

/// <summary>Packages, videos, coupons and the two roulettes, against a rich account.</summary>
public sealed class PackageTests() : SandboxFixture(PreparedAccount.Rich)
{
    const byte LevelPackage = 7;
    const byte DailyPackage0 = 8;
    const byte LaunchingPackage1 = 9;
    const byte SweepPackage = 15;
    /// <summary>
    /// Kept as a byte so that it compares with m_byType and is written into the coupon file as a
    /// number, where the enum would print its name.
    /// </summary>
    const byte Coins = (byte)EItemType.SnatcherCoin;

    [Fact]
    public void EveryKindOfPackageIsPaidForInCubicsAndBoughtNoMoreThanItsLimit()
    {
        var me = Scripted("me").Join();
        // The balance before the first purchase, which the sum after it starts from.
        int cubics = Cubics(me);

        var daily = me.Game.Ask(eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_REQ, body => body.Put(DailyPackage0));
        var record = daily.Get<VChargeDailyPackageInfo>();
        Assert.Equal((DailyPackage0, (byte)1, false), (record.m_byChargeID, record.m_byCurDay, record.m_bTodayReceipt));
        var charge = DictCharge.Get(DailyPackage0)!;
        // The package costs cubics and also pays some at once: a price of 100 with a payout of 30
        // would lower the balance by 70.
        Assert.Equal(cubics - charge.requirePriceCubic + charge.payCubic, Cubics(me));
        AssertRefused(
            me,
            eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_REQ,
            body => body.Put(DailyPackage0),
            eFRET_SHOP_BUY_LIMIT
        );

        var opened = me.Game.Ask(eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_REQ, body => body.Put(LaunchingPackage1));
        Assert.Equal((LaunchingPackage1, (byte)1), Bought(opened.Get<VChargePackageInfo>()));
        Assert.NotEmpty(opened.Get<VItemList>().GetAllList());
        AssertRefused(
            me,
            eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_REQ,
            body => body.Put(LaunchingPackage1),
            eFRET_SHOP_BUY_LIMIT
        );

        Assert.Equal(
            SweepPackage,
            me.Game.Ask(eGS_CHARGE_CASH_CUBIC_FINISH_REQ, body => body.Put(SweepPackage)).Get<byte>()
        );
        Assert.Equal(
            (LevelPackage, (byte)1),
            Bought(
                me.Game.Ask(eGS_CHARGE_CASH_LEVELUP_PACKAGE_FINISH_REQ, body => body.Put(LevelPackage))
                    .Get<VChargePackageInfo>()
            )
        );
        // Four different packages were bought by now, and the two refused repeats must have added
        // no record.
        Assert.Equal(4, Stored(me).Holdings.Bought.Count);

        var list = me.Game.Ask(eGS_SHOP_LIST_REQ);
        // The leading byte and the shop list are read only to reach the bought packages behind
        // them. Those come in the order 7, 8, 9, 15, although they were bought as 8, 9, 15, 7.
        list.Get<byte>();
        list.Get<List<VShopInfo>>();
        Assert.Equal([LevelPackage, DailyPackage0, LaunchingPackage1, SweepPackage], list.Get<List<byte>>());
    }

    [Fact]
    public void TheLevelUpPackagePaysEachGoalThatTheHeroHasReachedOnce()
    {
        var me = Scripted("me").Join();
        // Before the package is bought even its list of goals is refused.
        AssertRefused(me, eGS_PACKAGE_LEVEL_UP_LIST_REQ, null, eFRET_REWARD_RECEIPT_NOT);
        me.Game.Ask(eGS_CHARGE_CASH_LEVELUP_PACKAGE_FINISH_REQ, body => body.Put(LevelPackage));

        var goals = me.Game.Ask(eGS_PACKAGE_LEVEL_UP_LIST_REQ).Get<List<VChargeLevelUpPackageInfo>>();
        var steps = DictRepeatReward.Get(DictCharge.Get(LevelPackage)!.payRepeatReward)!.repeatSteps;
        Assert.Equal(steps.Count, goals.Count);
        // Before any claim, each goal shows the same current value of 30 and is unclaimed.
        Assert.All(goals, goal => Assert.Equal((30, false), (goal.m_nCurValue, goal.m_bRewardReceipt)));
        Assert.Equal([.. steps.Values.Select(step => step.goal)], goals.ConvertAll(goal => goal.m_nGoalValue));

        var paid = me.Game.Ask(eGS_PACKAGE_LEVEL_UP_REWARD_RECEIPT_REQ, body => body.Put((byte)1));
        Assert.Equal((byte)1, paid.Get<byte>());
        var money = paid.Get<VItemList>().m_listMoneyInfo.Single();
        // The answer carries the new balance and the one before, so their difference is the
        // reward. The index 1 is the key of the step claimed above, not a position in a list.
        Assert.Equal(steps[1].rewards[0].m_nValue, money.m_nValue - money.m_nPrevValue);
        AssertRefused(
            me,
            eGS_PACKAGE_LEVEL_UP_REWARD_RECEIPT_REQ,
            body => body.Put((byte)1),
            eFRET_REWARD_RECEIPT_ALREADY
        );
        // A step that cannot be claimed gets another code than one already paid.
        AssertRefused(
            me,
            eGS_PACKAGE_LEVEL_UP_REWARD_RECEIPT_REQ,
            body => body.Put((byte)99),
            eFRET_REWARD_RECEIPT_NOT
        );
        // The list is asked for again, because goals was read before the claim.
        Assert.True(
            me.Game.Ask(eGS_PACKAGE_LEVEL_UP_LIST_REQ).Get<List<VChargeLevelUpPackageInfo>>()[0].m_bRewardReceipt
        );
    }

    [Fact]
    public void ADailyPackagePaysOnceADayUntilItsDaysAreOver()
    {
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_REQ, body => body.Put(DailyPackage0));
        ClaimDay(me);
        AssertRefused(
            me,
            eGS_PACKAGE_DAILY_REWARD_RECEIPT_REQ,
            body => body.Put(DailyPackage0),
            eFRET_REWARD_RECEIPT_ALREADY
        );

        // After the claim on day 1, the next day must show day 2 with the receipt flag cleared,
        // which allows one more claim.
        Restart(TimeSpan.FromDays(1));
        me = Scripted("me").Join();
        var held = Assert.Single(me.Account.m_listChargeDailyPackInfo);
        Assert.Equal(((byte)2, false), (held.m_byCurDay, held.m_bTodayReceipt));
        ClaimDay(me);

        // Once the days of the package's repeat reward have gone by, the record is gone from the
        // account, and a claim is refused with the code that a player who never bought the package
        // gets.
        Restart(TimeSpan.FromDays(DictRepeatReward.Get(DictCharge.Get(DailyPackage0)!.payRepeatReward)!.day));
        me = Scripted("me").Join();
        Assert.Empty(me.Account.m_listChargeDailyPackInfo);
        AssertRefused(
            me,
            eGS_PACKAGE_DAILY_REWARD_RECEIPT_REQ,
            body => body.Put(DailyPackage0),
            eFRET_REWARD_RECEIPT_NOT
        );
    }

    [Fact]
    public void EachVideoPaysOnceAndTheDayHasItsNumber()
    {
        var me = Scripted("me").Join();
        Assert.Equal(DictStatic.googleAdmobDayLimitCount, me.Account.m_byRemainAdmob);
        // The answer gives the videos left after this one, so a limit of 3 would count 2, 1, 0,
        // and the next request is refused.
        for (int left = DictStatic.googleAdmobDayLimitCount - 1; left >= 0; left--)
        {
            var answer = me.Game.Ask(eGS_GOOGLE_ADMOB_REQ);
            Assert.Equal(left, answer.Get<byte>());
            var cubics = answer.Get<VItemList>().m_listMoneyInfo.Single();
            Assert.Equal(DictStatic.googleAdmobCubicReward, cubics.m_nValue - cubics.m_nPrevValue);
        }
        AssertRefused(me, eGS_GOOGLE_ADMOB_REQ, null, eFRET_ADMOB_REWARD_NOT);
        Restart(TimeSpan.FromDays(1));
        Assert.Equal(DictStatic.googleAdmobDayLimitCount, Scripted("me").Join().Account.m_byRemainAdmob);
    }

    [Fact]
    public void ACouponPaysOnceForEachAccountWhateverItsCase()
    {
        // Fields are parted by tabs. The last row has a letter in place of its id, and its code is
        // later answered just like one that is not in the file.
        File.WriteAllText(
            Options.CouponFile,
            $"# code, then type, id, amount\nLakeside\t{Coins}\t0\t6\nbroken\t52\tx\t1\n"
        );
        var me = Scripted("me").Join();
        var coins = me.Game.Ask(eGS_COUPON_USE_REQ, body => body.Put("LAKESIDE")).Get<VItemList>().m_listMoneyInfo;
        // The new balance itself is 6, so the account must have held no coins before.
        Assert.Equal(((byte)Coins, 6), (coins[0].m_byType, coins[0].m_nValue));
        AssertRefused(me, eGS_COUPON_USE_REQ, body => body.Put("lakeside"), eFRET_REWARD_RECEIPT_ALREADY);
        AssertRefused(me, eGS_COUPON_USE_REQ, body => body.Put("broken"), eFRET_ITEM_NOT_EXISTS);
        AssertRefused(me, eGS_COUPON_USE_REQ, body => body.Put("nothing"), eFRET_ITEM_NOT_EXISTS);
        // A use is recorded for each account, so the code is still open to another player after
        // the first has spent it.
        Scripted("them").Join().Game.Ask(eGS_COUPON_USE_REQ, body => body.Put("lakeside"));
    }

    [Fact]
    public void EachRoulettePaysThePrizeOfTheSectorThatItNames()
    {
        // The coupon pays exactly the price of one spin, which is why the stored coins must be
        // back at 0 afterwards.
        File.WriteAllText(Options.CouponFile, $"coins\t{Coins}\t0\t{DictStatic.snatcherRouletteNeedCoin}\n");
        var me = Scripted("me").Join();
        AssertRefused(me, eGS_ROULETTE_REWARD_REQ, null, eFRET_MONEY_NOT_ENOUGH);
        me.Game.Ask(eGS_COUPON_USE_REQ, body => body.Put("coins"));
        var spin = me.Game.Ask(eGS_ROULETTE_REWARD_REQ);
        int sector = spin.Get<int>();
        var prize = DictRandomBox.Get(DictStatic.snatcherRouletteRandomBox)!.rewardInfo[sector];
        Assert.InRange(sector, 0, 11);
        // The answer may also list the coins that were spent, so they are left out, and exactly
        // one other item must remain as the prize.
        var won = Assert.Single(spin.Get<VItemList>().GetAllList(), item => item.m_byType != Coins);
        if (won.m_byType == prize.m_byType)
            Assert.Equal(prize.m_nValue, won.m_nValue - won.m_nPrevValue);
        Assert.Equal(0, Stored(me).Count(EItemType.SnatcherCoin));

        // The steps go in order: step 2 is refused while step 1 is still to be played, and playing
        // step 1 moves the stored step to 2.
        AssertRefused(me, eGS_DURERIV_GAME_REWARD_REQ, body => body.Put((byte)2), eFRET_DURERIV_STEP_NOT);
        int cubics = Cubics(me);
        var lucky = me.Game.Ask(eGS_DURERIV_GAME_REWARD_REQ, body => body.Put((byte)1));
        var row = DictDureriv.Get(1)!;
        byte slot = lucky.Get<byte>();
        var cubicsWon = lucky.Get<VItemList>().m_listMoneyInfo.Single();
        // The stake is taken before the prize is added. With a stake of 10 and a prize of 25 the
        // balance would end 15 higher, yet the answer's own difference is 25, as its previous
        // value already lacks the stake.
        Assert.Equal(cubics - row.requireCount + row.rewards[slot], cubicsWon.m_nValue);
        Assert.Equal(row.rewards[slot], cubicsWon.m_nValue - cubicsWon.m_nPrevValue);
        Assert.Equal(2, Stored(me).Holdings.LuckyStep);
    }

    /// <summary>
    /// Claims the current day's reward and checks that it names the package and pays something. It
    /// works once a day, so callers must move the time between two claims.
    /// </summary>
    void ClaimDay(ScriptedPlayer me)
    {
        var answer = me.Game.Ask(eGS_PACKAGE_DAILY_REWARD_RECEIPT_REQ, body => body.Put(DailyPackage0));
        Assert.Equal(DailyPackage0, answer.Get<byte>());
        Assert.NotEmpty(answer.Get<VItemList>().GetAllList());
    }

    static (byte, byte) Bought(VChargePackageInfo info) => (info.m_byChargeID, info.m_byBuyCount);

    /// <summary>
    /// Counts in the stored account, so a purchase is checked against what the server keeps and not
    /// only against its answer.
    /// </summary>
    int Cubics(ScriptedPlayer me) => Stored(me).Count(EItemType.CubicCash);

    Account Stored(ScriptedPlayer me) => Stored(me.Account.m_nAccountUID);
}
