/*
 * Checks the account state behind the static AccountData: values derived at login, what a restart
 * clears, and how heroes, chat, dungeon clears and package purchases are recorded. A test feeds
 * data in through a setter or a call such as Insert, AddChat or SetPackageInfo, then reads the
 * result back through the getters. Because that state is static, a value a test leaves there can
 * outlive it.
 */
namespace Tarnvale.Client.Tests;

public sealed class AccountTests : AccountFixture
{
    [Fact]
    public void LoginDerivesCubicsBestLevelCountdownsAndGuildChat()
    {
        var login = new VAccountInfo { m_nInitRemainSec = 90 };
        login.m_dictItemInfo[(byte)EItemType.CubicFree] = 30;
        login.m_dictUnitInfo[2] = new VUnitInfo { exp = ExpOfLevel(12) };
        // The second hero has no experience, so a best level of 12 must come from comparing
        // heroes, not from the last one added.
        login.m_dictUnitInfo[3] = new VUnitInfo();
        login.m_listEventHotTime.Add(
            new VEventHotTime
            {
                m_byID = 2,
                m_bOpen = true,
                m_nRemainSec = 40,
            }
        );
        // This event is not marked open, so its 900 seconds must not beat the open event's 40,
        // although its rate of 2 can still be read.
        login.m_listEventHotTime.Add(
            new VEventHotTime
            {
                m_byID = 3,
                m_fRate = 2,
                m_nRemainSec = 900,
            }
        );
        // The answer lists the newest message first, while the store runs from oldest to newest,
        // so the newest of these two is read back at index 1.
        login.m_listGuildChatMsg.AddRange([new() { m_strMsg = "newest" }, new() { m_strMsg = "oldest" }]);

        AccountData.AccountInfo = login;

        Assert.Equal(30, AccountData.GetItemCount((byte)EItemType.CubicBoth));
        Assert.Equal(12, AccountData.single.accountBestUnitLv);
        Assert.Equal(90, RemainTime.Get(RemainTime.EType.eInitDataUpdate));
        Assert.Equal(40, AccountData.MaxHotTimeRemainSec());
        Assert.False(AccountData.OpenHotTime(EEventHotTime.eNormalDunGold));
        Assert.Equal(2, AccountData.HotTimeRate(EEventHotTime.eNormalDunGold));
        Assert.Equal("newest", AccountData.GetChatMsg((byte)EChatType.eGuild, 1)?.m_strMsg);
        // Guild history loaded at login does not reach the combined channel, whose last index of
        // -1 means it is empty.
        Assert.Equal(-1, AccountData.GetLastIndex(EChatType.eAll));
    }

    /// <summary>
    /// Destroy clears the login id and flag but spares the token, the town channel and the
    /// first-attendance flag. The test therefore resets those three by hand at its end, or they
    /// would carry over into later tests.
    /// </summary>
    [Fact]
    public void ARestartDropsTheAccountButKeepsWhatTheProcessRemembers()
    {
        (AccountData.loginUID, AccountData.loginToken, AccountData.logined) = ("guest-1", "token", true);
        (AccountData.myTownChannel, AccountData.isFirstAttendOpen) = (4, true);

        AccountData.Destroy();

        Assert.Equal(("", "token", false), (AccountData.loginUID, AccountData.loginToken, AccountData.logined));
        Assert.Equal((4, true), (AccountData.myTownChannel, AccountData.isFirstAttendOpen));
        Assert.Equal(
            (-1L, (short)-1, (short)2),
            (AccountData.AccountUID, AccountData.RecentUnitID, AccountData.currentTownType)
        );
        Assert.Equal(
            (-1, -1, 0),
            (AccountData.currentUnitID, AccountData.currentUnitExp, AccountData.currentUnitReturnCnt)
        );
        Assert.True(AccountData.isAttendRewardReceipt && AccountData.isNewAttendRewardReceipt);
        Assert.True(AccountData.isAccureAttendRewardReceipt);
        (AccountData.myTownChannel, AccountData.isFirstAttendOpen, AccountData.loginToken) = (-1, false, "");
    }

    [Fact]
    public void TheAccountsLevelAndTheRiftsRescuerComeFromTheOtherHeroes()
    {
        hero.exp = ExpOfLevel(40);
        AccountData.hasUnits[2] = new VUnitInfo { idUnit = 2, exp = ExpOfLevel(12) };

        // The account level is the highest among the heroes, whichever is current, but the rift
        // looks at both sides: the current hero must pass the level condition and another hero
        // must be strong enough to rescue. With 40 current and 12 in reserve only the level
        // condition holds; swapping them reverses both answers.
        Assert.Equal(40, AccountData.accountLv);
        Assert.False(AccountData.enterRiftConditionExistRescueUnit);
        Assert.True(AccountData.enterRiftConditionLevel);

        AccountData.CurrentUnit = AccountData.hasUnits[2];
        Assert.Equal(40, AccountData.accountLv);
        Assert.True(AccountData.enterRiftConditionExistRescueUnit);
        Assert.False(AccountData.enterRiftConditionLevel);
    }

    [Fact]
    public void AComeBackReceiptIsTheCommonOne()
    {
        AccountData.SetAttendRewardReceipt(EAttendType.eComeBack, false);
        // An attendance type of 9 must leave the other two receipt flags as they were.
        AccountData.SetAttendRewardReceipt((EAttendType)9, false);

        Assert.False(AccountData.isAttendRewardReceipt);
        Assert.True(AccountData.isNewAttendRewardReceipt && AccountData.isAccureAttendRewardReceipt);
    }

    [Fact]
    public void WithoutAHeroNothingFailsAndNothingIsKept()
    {
        Own(Piece(10, EEquipPartType.eWeapon, 1));
        AccountData.RemoveUnit(hero.idUnit);
        var gains = new VItemList();
        gains.m_listEquipInfo.Add(Piece(11, EEquipPartType.eHead));
        gains.m_listLevelInfo.Add(new VLevelInfo { m_byType = (byte)EItemType.UnitExp, m_nValue = 500 });

        // With no current hero, the gained head piece and the 500 experience have no owner, so
        // they are dropped without an exception and the level reads -1.
        AccountData.Insert(gains);
        AccountData.AllRefreshAlarm();

        Assert.Equal(-1, AccountData.currentUnitLv);
        Assert.Empty(AccountData.currentEquip);
        Assert.Null(AccountData.GetEquip(11));
    }

    [Fact]
    public void ChatWrapsAroundAndReachesTheCombinedChannel()
    {
        for (int line = 0; line < AccountData.CHAT_MAX_COUNT; line++)
            AccountData.AddChat(new VChatMsg { m_byChatType = (byte)EChatType.eWhisper, m_strMsg = $"{line}" });
        // The loop has filled the channel, so this message takes slot 0 again and overwrites line
        // "0", while line "1" stays in slot 1. The combined channel wraps in the same way and
        // holds the same object.
        var last = new VChatMsg { m_byChatType = (byte)EChatType.eWhisper };

        Assert.Equal("AddNewChat(3,0)", events.During(() => AccountData.AddChat(last)));
        Assert.Same(last, AccountData.GetChatMsg((byte)EChatType.eAll, 0));
        Assert.Equal("1", AccountData.GetChatMsg((byte)EChatType.eWhisper, 1)?.m_strMsg);
        Assert.Equal("", events.During(() => AccountData.AddChat(new VChatMsg { m_byChatType = 6 })));
    }

    [Fact]
    public void OnlyTheBestClearOfADungeonIsKept()
    {
        // The order 2, 3, 1 covers both directions: 3 replaces 2, and the later 1 must not replace
        // 3.
        foreach (byte stars in (byte[])[2, 3, 1])
        {
            AccountData.SetFinishedDun(EDunType.eNormal, new VDunInfo { m_sDunID = 5, m_byStar = stars });
            AccountData.SetFinishedWeeklyDun(
                4,
                new VDunWeeklyInfo
                {
                    m_sDunID = 30,
                    m_byWeeklyDay = 4,
                    m_byStar = stars,
                }
            );
        }
        // Dungeon 12 is added after 30 but listed before it, so a day's list is ordered by dungeon
        // id. The clear recorded for day 5 must stay out of day 4's list.
        AccountData.SetFinishedWeeklyDun(4, new VDunWeeklyInfo { m_sDunID = 12, m_byWeeklyDay = 4 });
        AccountData.SetFinishedWeeklyDun(5, new VDunWeeklyInfo { m_sDunID = 30, m_byWeeklyDay = 5 });

        Assert.Equal(3, AccountData.GetDunStar(EDunType.eNormal, 5));
        Assert.False(AccountData.CheckFinishedDun(EDunType.eElite, 5));
        Assert.Equal(3, AccountData.GetWeeklyDunStar(4, 30));
        Assert.Equal([12, 30], AccountData.GetFinishedWeeklyDunList(4).Select(clear => (int)clear.m_sDunID));
    }

    [Fact]
    public void APackageIsHeldOnceItsLimitIsBought()
    {
        TableRows.Add(row => new DictCharge(row), "ChargeID=9 AccountBuy=2");

        AccountData.SetPackageInfo(new VChargePackageInfo { m_byChargeID = 9, m_byBuyCount = 1 });
        Assert.False(AccountData.isLaunchingPackage1PurchaseConfirm);

        // The count sent is a total that replaces the earlier one: the result is 2, not 1 + 2 = 3,
        // and it reaches the AccountBuy limit of 2.
        AccountData.SetPackageInfo(new VChargePackageInfo { m_byChargeID = 9, m_byBuyCount = 2 });
        Assert.True(AccountData.isLaunchingPackage1PurchaseConfirm);
        Assert.Equal(2, AccountData.GetPackageBuyCount(9));
    }
}
