/*
 * Checks how guild changes reach the member records, the heroes, the countdowns and the events
 * that redraw the guild page. The constructor gives the account a guild of two members, and each
 * test changes it through AccountData and reads the same member objects afterwards. Exact event
 * strings matter here: a missing event leaves a page stale, and an empty string shows that a
 * repeated or void change is silent.
 */
namespace Tarnvale.Client.Tests;

public sealed class AccountGuildTests : AccountFixture
{
    /// <summary>
    /// The player stands second in the list, so the account has to find its own record by UID and
    /// not by position.
    /// </summary>
    readonly VGuildUserInfo me = new() { m_nAccountUID = MyAccount, m_byGrade = (byte)EGuildGrade.eMaster };
    readonly VGuildUserInfo other = new() { m_nAccountUID = 78 };

    /// <summary>
    /// The base constructor has already signed the account in when this guild is set.
    /// </summary>
    public AccountGuildTests() =>
        AccountData.GuildInfo = new VGuildInfo
        {
            m_nGuildUID = 1,
            m_nGuildPoint = 100,
            m_listUserInfo = { other, me },
        };

    [Fact]
    public void OnlyRisingPointsCountAsContribution()
    {
        AccountData.SetGuildPoint(130);
        // The rise from 100 to 130 gives 30 to both contributions. The fall to 90 lowers the
        // guild's points but takes nothing back from the member.
        AccountData.SetGuildPoint(90);

        Assert.Equal((30f, 30f, 90), (me.m_fWeeklyContribute, me.m_fTotContribute, AccountData.GuildPoint));
    }

    [Fact]
    public void HandingOverTheMastershipMakesThePlayerAMember()
    {
        AccountData.ChangeGradeGuildMemeber(78, (byte)EGuildGrade.eMaster);

        Assert.Equal((byte)EGuildGrade.eMaster, other.m_byGrade);
        // Naming another member master must also take the grade from the player, or the guild
        // would have two.
        Assert.False(AccountData.IsGuildManager);
    }

    /// <summary>The page shows the leaders and the member count from the guild record, so it must re-read it.</summary>
    [Fact]
    public void AGradeChangeOrADepartureRefreshesTheGuildAsWellAsTheMemberList()
    {
        Assert.Equal(
            "RefreshGuildInfo RefreshGuildSortingMember",
            events.During(() => AccountData.ChangeGradeGuildMemeber(78, (byte)EGuildGrade.eSubMaster))
        );
        Assert.Equal(
            "RefreshGuildInfo RefreshGuildSortingMember",
            events.During(() => AccountData.RemoveGuildUser(78))
        );
        // The member is already gone, so nothing changes and nothing is raised.
        Assert.Equal("", events.During(() => AccountData.RemoveGuildUser(78)));
    }

    [Fact]
    public void ASkillBuildRunsItsOwnCountdownUntilItIsShortened()
    {
        // Each skill has its own countdown, found by adding the skill's id to the first type of
        // the range.
        var countdown = RemainTime.EType.eGuildSkillMin + 3;

        Assert.Equal(
            "RefreshGuildSkill(3)",
            events.During(() => AccountData.SetGuildLvUpByType(AccountData.EGuildLvType.eSkill, 0, 1, 60, 3))
        );
        Assert.Equal(60, RemainTime.Get(countdown));

        AccountData.SetGuildTimeReductionByType(AccountData.EGuildLvType.eSkill, 0, 3);
        Assert.Equal(0, RemainTime.Get(countdown));
        Assert.Equal(0, AccountData.GetGuildRemainSecByType(AccountData.EGuildLvType.eSkill, 3));
        // Running out of time does not finish the build. It stays in progress, with 0 seconds
        // left.
        Assert.True(AccountData.IsProgressGuildSkillLvUp(3));
    }

    [Fact]
    public void AGiftToAMemberCountsOnlyTheFirstTime()
    {
        Assert.Equal(
            "RefreshGuildInfo RefreshGuildSortingMember",
            events.During(() => AccountData.SetGuildGiftSend(78, 1))
        );
        // The member is already on the gift list, so the new value of 2 is ignored and the count
        // stays at 1.
        Assert.Equal("", events.During(() => AccountData.SetGuildGiftSend(78, 2)));
        Assert.Equal(1, me.m_byGiftSendCnt);
        Assert.True(AccountData.ContainsMyGuildGiftList(78));
    }

    [Fact]
    public void ABuildStartedWithNoTimeLeftStartsNoCountdownAndAReductionToZeroStopsOne()
    {
        var skillCountdown = RemainTime.EType.eGuildSkillMin + 4;
        // The fixture resets hot times alone, so another test's guild countdown could still be
        // running.
        RemainTime.Set(skillCountdown, 0);
        // The arguments after the type are the current level, the next level, the seconds and the
        // skill's id. With equal levels and no time, nothing is in progress.
        AccountData.SetGuildLvUpByType(AccountData.EGuildLvType.eSkill, 1, 1, 0, 4);
        Assert.Equal((1, 1), (AccountData.GetGuildSkill(4)!.m_byCurLv, AccountData.GetGuildSkill(4)!.m_byNextLv));
        Assert.False(AccountData.IsProgressGuildSkillLvUp(4));
        Assert.Equal(0, RemainTime.Get(skillCountdown));

        // The laboratory is no skill and passes -1 as the id. Its countdown has a type of its own.
        AccountData.SetGuildLvUpByType(AccountData.EGuildLvType.eLab, 2, 3, 90, -1);
        Assert.Equal(90, RemainTime.Get(RemainTime.EType.eGuildLaboratoryUpgrade));
        AccountData.SetGuildTimeReductionByType(AccountData.EGuildLvType.eLab, 0);
        Assert.Equal(0, RemainTime.Get(RemainTime.EType.eGuildLaboratoryUpgrade));
        Assert.Equal(0, AccountData.GetGuildRemainSecByType(AccountData.EGuildLvType.eLab));
    }

    [Fact]
    public void TheGuildSkillChosenByOneHeroIsChosenByEvery()
    {
        var second = new VUnitInfo { idUnit = 2 };
        AccountData.hasUnits[2] = second;

        // Two heroes are changed but the event is raised once.
        Assert.Equal("RefreshGuildInfo", events.During(() => AccountData.guildSkillId = 7));
        AccountData.guildSkillLv = 3;

        Assert.Equal((7, 3), (hero.m_sGuildSkillID, hero.m_byGuildSkillLv));
        Assert.Equal((7, 3), (second.m_sGuildSkillID, second.m_byGuildSkillLv));
    }

    [Fact]
    public void AWarMatchTimeMarksTheEntryAndWithdrawingClearsIt()
    {
        var time = new VLeagueWarMatchTimeInfo { m_sHour1 = 20 };
        AccountData.ChangeCaptainWarTime(time);
        Assert.Equal((1, time), (AccountData.CaptainWarInfo.vOurInfo.m_byState, AccountData.CaptainWarInfo.vTimeInfo));

        Assert.Equal("RefreshGuildCaptainWarTime", events.During(() => AccountData.ChangeCaptainWarTime(null)));
        Assert.Equal(0, AccountData.CaptainWarInfo.vOurInfo.m_byState);
        // Withdrawing leaves an empty time record and not null, so readers can still ask for its
        // hours.
        Assert.Equal(0, AccountData.CaptainWarInfo.vTimeInfo.m_sHour1);
    }
}
