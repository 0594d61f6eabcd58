namespace Tarnvale.Sandbox.Tests;

/// <summary>Whom the friends page lists: recommendations, a search, and the requests either way.</summary>
public sealed class FriendListTests() : SandboxFixture(PreparedAccount.New)
{
    /// <summary>
    /// Recommended are players with a hero who are neither the asker nor anyone whom it knows, each with the hero that
    /// it shows; a search finds one by its nickname in any letter case, and the lists of requests name either side.
    /// </summary>
    [Fact]
    public void ThePagesListsNameStrangersWithTheHeroesThatTheyShow()
    {
        var me = Scripted("me").Join("Heather");
        var asked = Scripted("asked").Join("Rowan");
        var stranger = Scripted("stranger").Join("Alder");
        Scripted("heroless").LogIn().Game.Ask(eGS_NICK_CREATE_REQ, body => body.Put("Sedge"));
        me.ApplyTo(asked.Nick);

        var recommended = me.Game.Ask(eGS_FRIEND_RECOMMEND_LIST_REQ).Get<List<VFriendBaseInfo>>();
        Assert.Equal(
            [(stranger.Account.m_nAccountUID, stranger.Nick, stranger.Hero.idUnit, stranger.Hero.exp)],
            recommended.Select(player => (player.m_nAccountUID, player.m_strNick, player.m_sUnitID, player.m_nUnitExp))
        );
        var found = me.Game.Ask(eGS_FRIEND_SEARCH_REQ, body => body.Put("ALDER")).Get(out string _);
        Assert.Equal([stranger.Nick], Nicks(found));
        Assert.Equal([asked.Nick], Nicks(me.Game.Ask(eGS_FRIEND_MY_APPLY_LIST_REQ)));
        Assert.Equal([me.Nick], Nicks(asked.Game.Ask(eGS_FRIEND_OTHER_APPLY_LIST_REQ)));

        static IEnumerable<string> Nicks(VEventBuff answer) =>
            answer.Get<List<VFriendBaseInfo>>().Select(player => player.m_strNick);
    }
}
