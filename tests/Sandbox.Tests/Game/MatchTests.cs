namespace Tarnvale.Sandbox.Tests;

/// <summary>The search for a match on the game server.</summary>
public sealed class MatchTests() : SandboxFixture(PreparedAccount.MidGame)
{
    const short BestServer = 1;

    [Fact]
    public void ACancelIsAnsweredWhetherOrNotASearchRuns()
    {
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_PVP_MATCH_CANCEL_REQ, body => body.Put((byte)1));
        me.Game.Ask(eGS_RAID_MATCH_CANCEL_REQ);
        me.Game.Ask(eGS_SURVIVAL_MATCH_CANCEL_REQ);

        me.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put("friends").Put(BestServer));
        me.Game.Ask(eGS_PVP_MATCH_CANCEL_REQ, body => body.Put((byte)3));
        var partner = Scripted("partner").Join();
        partner.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put("friends").Put(BestServer));
        var latecomer = Scripted("latecomer").Join();
        latecomer.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put("friends").Put(BestServer));

        // The partner meets the latecomer, not the one who cancelled, whose link tells nothing before a later answer.
        Assert.Equal(latecomer.AwaitMatch(eGS_PVP_CODE_MATCH_NOT), partner.AwaitMatch(eGS_PVP_CODE_MATCH_NOT));
        me.Game.Ask(eGS_POST_LIST_REQ);
        Assert.Empty(me.Game.TakeAll(eGS_PVP_CODE_MATCH_NOT));
    }
}
