namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// An applicant whom a guild turns down applied to it again at once, and again after each rejection, so that its
/// managers never saw the end of it.
/// </summary>
public sealed class GuildRejectionTests() : SandboxFixture(PreparedAccount.MidGame)
{
    [Fact]
    public void ARejectedApplicantWaitsBeforeApplyingToThatGuildAgainAndMayApplyElsewhereMeanwhile()
    {
        var master = Scripted("master").Join();
        long otters = master.FoundGuild("Otters");
        var rival = Scripted("rival").Join("Heron");
        long herons = rival.FoundGuild("Herons");
        var applicant = Scripted("applicant").Join("Sorrel");
        long uid = applicant.Account.m_nAccountUID;

        applicant.Game.Ask(eGS_GUILD_APPLY_REQ, body => body.Put(otters));
        master.RejectGuildApplicant(uid);
        AssertRefused(applicant, eGS_GUILD_APPLY_REQ, body => body.Put(otters), eFRET_GUILD_JOIN_NOT);
        Assert.DoesNotContain(StoredGuild(otters)!.Applicants, waiting => waiting.Uid == uid);

        applicant.Game.Ask(eGS_GUILD_APPLY_REQ, body => body.Put(herons));
        var other = Scripted("other").Join("Thistle");
        other.Game.Ask(eGS_GUILD_APPLY_REQ, body => body.Put(otters));

        Restart(Options.GuildReapplyWait + TimeSpan.FromMinutes(1));
        applicant = Scripted("applicant").Join();
        applicant.Game.Ask(eGS_GUILD_APPLY_REQ, body => body.Put(otters));
        Assert.Empty(StoredGuild(otters)!.Rejected);
    }
}
