/*
 * Puts server flags, missions, items, skills and packages into AccountData and checks which alarms
 * they light or put out. State goes in through the account's setters or straight onto the hero
 * record from the fixture, and the outcome is read with GetAlarm or CheckAlarm. Where a test
 * writes a record directly, a later call such as Insert or UpdateDailyMissionCount makes the alarm
 * catch up, so the order of the steps matters. Tests that need prices, goals or grades register
 * their own table rows first, as the fixture starts with just the unit levels.
 */
namespace Tarnvale.Client.Tests;

public sealed class AccountAlarmTests : AccountFixture
{
    [Fact]
    public void ServerFlagsAndAlarmsMirrorEachOther()
    {
        AccountData.SetAlarm(AlarmType.RankPVPReward, true);
        AccountData.SetAlarm(AlarmType.NormalPVPReward, true);
        AccountData.SetAlarmDataUpdate(
            new()
            {
                [0] = true,
                [11] = true,
                [15] = true,
            }
        );
        // RankPVPReward was lit on the client alone, and after this refresh the account flag for
        // the season reward is set as well.
        AccountData.RefreshPVPAlarm();

        Assert.True(AccountData.GetAccountAlarm(EAlarmType.ePVPRankSeasonReward));
        // Every alarm type is walked, so one lit by mistake fails the test as surely as one
        // missing. Of the three, LevelPackageReward is the one that was not set by hand and so
        // came from the server's flags.
        Assert.Equal(
            [AlarmType.NormalPVPReward, AlarmType.RankPVPReward, AlarmType.LevelPackageReward],
            Enum.GetValues<AlarmType>().Where(AccountData.GetAlarm)
        );
    }

    [Fact]
    public void TheDailyAlarmLastsUntilTheLastRewardIsTaken()
    {
        AccountData.SetDailyMissionComplete(1);
        AccountData.SetDailyMissionComplete(2);

        // Mission 2 still has its reward waiting, so taking the first must not put the shared
        // alarm out.
        AccountData.RemoveDailyMissionComplete(1);
        Assert.True(AccountData.GetAlarm(AlarmType.MissionDailyReward));

        AccountData.RemoveDailyMissionComplete(2);
        Assert.False(AccountData.GetAlarm(AlarmType.MissionDailyReward));
    }

    /// <summary>
    /// The goals are 5, 10 and 20. With 10 received the next goal is 20, so 19 is one short and 20
    /// is enough. With 20 received no goal is left, and even 99 lights nothing.
    /// </summary>
    [Theory]
    [InlineData(19, 10, false)]
    [InlineData(20, 10, true)]
    [InlineData(99, 20, false)]
    public void ACountRewardWaitsAtTheNextStep(short progress, short received, bool expected)
    {
        TableRows.Add(
            row => new DictMissionDailyCount(row),
            "Type=2 MissionCount=5",
            "Type=2 MissionCount=10",
            "Type=2 MissionCount=20"
        );
        // The progress is written straight into the live record, so it has to be there before the
        // update below, which works out the alarm.
        AccountData.GetDailyMissionCountInfo().m_sWeekProgressCount = progress;

        AccountData.UpdateDailyMissionCount(2, received);

        Assert.Equal(expected, AccountData.GetAlarm(AlarmType.MissionDailyReward_Weekly));
    }

    /// <summary>
    /// Item 1 has grade 2, item 2 grade 3 and item 3 grade 6. A single piece or two different items
    /// make no pair, and two alike of grade 6 do not count either.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1, 1)]
    [InlineData(false, 1, 2)]
    [InlineData(false, 3, 3)]
    public void ComposingNeedsTwoFullyGrownPiecesAlike(bool expected, params int[] itemIds)
    {
        OwnFullyGrown(itemIds);

        Assert.Equal(expected, AccountData.CheckAlarm(AlarmType.EquipmentCompose));
    }

    [Fact]
    public void OnePieceListedTwiceIsNoPairToCompose()
    {
        OwnFullyGrown(1);
        // Both entries are one object with one UID, so matching by item alone would wrongly find a
        // pair.
        hero.m_listEquipInfo.Add(hero.m_listEquipInfo[0]);

        Assert.False(AccountData.CheckAlarm(AlarmType.EquipmentCompose));
    }

    [Fact]
    public void TakingADailyRewardThatWasNotListedStillClearsTheServersFlag()
    {
        AccountData.SetAccountAlarm(EAlarmType.eMissionDailyReward, true);
        Assert.True(AccountData.CheckAlarm(AlarmType.MissionDailyReward));

        // Mission 5 was never completed on the client, so the call finds nothing to remove. It
        // must still clear the client's alarm and the account flag together, or the flag would
        // light the alarm again.
        AccountData.RemoveDailyMissionComplete(5);

        Assert.False(AccountData.GetAlarm(AlarmType.MissionDailyReward));
        Assert.False(AccountData.GetAccountAlarm(EAlarmType.eMissionDailyReward));
    }

    [Fact]
    public void TheBattleSceneToolLeavesEveryAlarmAsItWas()
    {
        AccountData.SetAccountAlarm(EAlarmType.ePostExist, true);
        ThisApp.runInBattleScene = true;
        try
        {
            AccountData.AllRefreshAlarm();
            // The mail flag is set, yet the refresh passes it over while the battle scene switch
            // is on.
            Assert.False(AccountData.GetAlarm(AlarmType.Mail));
        }
        finally
        {
            // The switch is static, so it is put back even when the assertion fails. The same
            // refresh then lights the mail alarm.
            ThisApp.runInBattleScene = false;
        }
        AccountData.AllRefreshAlarm();
        Assert.True(AccountData.GetAlarm(AlarmType.Mail));
    }

    [Fact]
    public void PromoteStonesLightThePromotionOfAllButUltimatePieces()
    {
        AccountData.Insert(EItemType.Gold, 100);
        OwnFullyGrown(3);
        // Gold and stones cover the price of 100 and 4, so it is the grade of 6 that keeps the
        // alarm dark.
        AccountData.Insert(EItemType.PromoteStone_WP, 4);
        Assert.False(AccountData.GetAlarm(AlarmType.EquipmentPromote));

        // A piece of grade 2 joins the first. UID 99 stays clear of those that OwnFullyGrown
        // numbers from 1.
        Own(
            new VEquipInfo
            {
                m_nUID = 99,
                m_sID = 1,
                m_nExp = 9999,
            }
        );
        // Insert sets the amount held and does not add to it: 3 after 4 leaves 3, one short of the
        // price, where a sum would be 7.
        AccountData.Insert(EItemType.PromoteStone_WP, 3);
        Assert.False(AccountData.GetAlarm(AlarmType.EquipmentPromote));
        AccountData.Insert(EItemType.PromoteStone_WP, 4);
        Assert.True(AccountData.GetAlarm(AlarmType.EquipmentPromote));
    }

    [Fact]
    public void ADailyPackageAsksOnceADay()
    {
        AccountData.SetDailyPackageInfo(new VChargeDailyPackageInfo { m_byChargeID = ChargeId.DailyPackage1 });
        Assert.True(AccountData.CheckAlarm(AlarmType.DailyPackage1Reward));
        Assert.False(AccountData.CheckAlarm(AlarmType.DailyPackage0Reward));

        // The package is still held, but today's receipt puts its alarm out.
        AccountData.SetDailyTodayReceipt(ChargeId.DailyPackage1, true);
        Assert.False(AccountData.CheckAlarm(AlarmType.DailyPackage1Reward));
    }

    /// <summary>The hero stands at level 5 with skill 1, an active one that it may have from level 3.</summary>
    [Theory]
    [InlineData(4, 3, 100, 2, 0, true)]
    [InlineData(5, 3, 100, 2, 0, false)]
    [InlineData(0, 3, 100, 2, 0, false)]
    [InlineData(4, 6, 100, 2, 0, false)]
    [InlineData(4, 3, 99, 2, 0, false)]
    [InlineData(4, 3, 100, 1, 0, false)]
    [InlineData(4, 3, 100, 2, 1, false)]
    public void ASkillMayBeRaisedBelowTheHerosLevelWithGoldAndStonesEnough(
        short skillLevel,
        short acquireLevel,
        int gold,
        int stones,
        int isLastLevel,
        bool expected
    )
    {
        // The first case passes and each other case changes one value of it: a skill level equal
        // to the hero's 5, level 0, an acquire level of 6, gold of 99, a single stone, and a skill
        // at its last level.
        TableRows.Register(new DictSkill(TableRows.Row($"ID=1 Type=1 AcquireLv={acquireLevel}"), isHeroSkill: true));
        // All six levels cost the same, so the outcome does not hang on which level's row supplies
        // the price. The last-level mark goes on the row of the skill's own level.
        TableRows.Add(
            row => new DictSkillLv(row),
            Enumerable
                .Range(0, 6)
                .Select(lv =>
                    $"Level={lv} NeedGold=100 NeedType=61 NeedAmount=2 IsMaxLevel={(lv == skillLevel ? isLastLevel : 0)}"
                )
        );
        hero.exp = ExpOfLevel(5);
        hero.m_dictSkillInfo[1] = new VSkillInfo { m_sID = 1, m_sLevel = skillLevel };
        AccountData.CurrentUnit = hero;
        AccountData.Insert(EItemType.Gold, gold);

        // The stones go in last, so the refresh they set off finds the level, the skill and the
        // gold in place.
        AccountData.Insert(EItemType.SkillStone, stones);

        Assert.Equal(expected, AccountData.GetAlarm(AlarmType.ActiveSkillUpgrade));
        Assert.False(AccountData.GetAlarm(AlarmType.PassiveSkillUpgrade));
    }

    [Fact]
    public void TheLevelPackageAlarmFollowsTheBestLevelOnlyWhileThePackageIsHeld()
    {
        TableRows.Add(row => new DictCharge(row), $"ChargeID={ChargeId.LevelPackage} AccountBuy=1 PayReward=40");
        TableRows.Add(row => new DictRepeatReward(row), "ID=40 Step=1 Goal=2", "ID=40 Step=2 Goal=4");
        // Lit by hand with no package held. Level 3 is no step's goal, so a held package would
        // have put the alarm out; without one it stays as it was.
        AccountData.SetAlarm(AlarmType.LevelPackageReward, true);

        AccountData.Insert(Exp(ExpOfLevel(3)));
        Assert.True(AccountData.GetAlarm(AlarmType.LevelPackageReward));

        AccountData.SetPackageInfo(new VChargePackageInfo { m_byChargeID = ChargeId.LevelPackage, m_byBuyCount = 1 });
        // Level 4 is the goal of step 2 and keeps the alarm lit. Level 5 matches no goal and puts
        // it out.
        AccountData.Insert(Exp(ExpOfLevel(4)));
        Assert.True(AccountData.GetAlarm(AlarmType.LevelPackageReward));
        AccountData.Insert(Exp(ExpOfLevel(5)));
        Assert.False(AccountData.GetAlarm(AlarmType.LevelPackageReward));
    }

    /// <summary>
    /// The value is the hero's total experience, not a gain.
    /// </summary>
    static VItemList Exp(int exp) =>
        new()
        {
            m_listLevelInfo =
            {
                new() { m_byType = (byte)EItemType.UnitExp, m_nValue = exp },
            },
        };

    /// <summary>
    /// Every grade from 0 to 7 has a row with the same price, so the pieces differ in grade alone.
    /// Experience of 9999 is far beyond the 10 that a row asks, which makes each piece fully grown.
    /// UIDs run from 1 in the order of the arguments, so equal items are still separate pieces.
    /// </summary>
    void OwnFullyGrown(params int[] itemIds)
    {
        DictStatic.equipMaxLv = 10;
        TableRows.Add(
            row => new DictEquipGrade(row),
            Enumerable.Range(0, 8).Select(grade => $"Grade={grade} NeedExp=10 GradeMat_WP=4 GradeGold_WP=100")
        );
        TableRows.Add(
            row => new DictEquip(row),
            "EquipID=1 Grade=2 Part=1 EquipCategory=1",
            "EquipID=2 Grade=3 Part=1 EquipCategory=1",
            "EquipID=3 Grade=6 Part=1 EquipCategory=1"
        );
        Own([
            .. itemIds.Select(
                (id, index) =>
                    new VEquipInfo
                    {
                        m_nUID = index + 1,
                        m_sID = (short)id,
                        m_nExp = 9999,
                    }
            ),
        ]);
    }
}
