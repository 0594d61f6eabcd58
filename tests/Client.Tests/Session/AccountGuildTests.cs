namespace Tarnvale.Client.Tests;

public sealed class AccountGuildTests : AccountFixture
{
    readonly VGuildUserInfo me = new() { m_nAccountUID = MyAccount, m_byGrade = (byte)EGuildGrade.eMaster };
    readonly VGuildUserInfo other = new() { m_nAccountUID = 78 };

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
        AccountData.SetGuildPoint(90);

        Assert.Equal((30f, 30f, 90), (me.m_fWeeklyContribute, me.m_fTotContribute, AccountData.GuildPoint));
    }

    [Fact]
    public void HandingOverTheMastershipMakesThePlayerAMember()
    {
        AccountData.ChangeGradeGuildMemeber(78, (byte)EGuildGrade.eMaster);

        Assert.Equal((byte)EGuildGrade.eMaster, other.m_byGrade);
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
        Assert.Equal("", events.During(() => AccountData.RemoveGuildUser(78)));
    }

    [Fact]
    public void ASkillBuildRunsItsOwnCountdownUntilItIsShortened()
    {
        var countdown = RemainTime.EType.eGuildSkillMin + 3;

        Assert.Equal(
            "RefreshGuildSkill(3)",
            events.During(() => AccountData.SetGuildLvUpByType(AccountData.EGuildLvType.eSkill, 0, 1, 60, 3))
        );
        Assert.Equal(60, RemainTime.Get(countdown));

        AccountData.SetGuildTimeReductionByType(AccountData.EGuildLvType.eSkill, 0, 3);
        Assert.Equal(0, RemainTime.Get(countdown));
        Assert.Equal(0, AccountData.GetGuildRemainSecByType(AccountData.EGuildLvType.eSkill, 3));
        Assert.True(AccountData.IsProgressGuildSkillLvUp(3));
    }
}
