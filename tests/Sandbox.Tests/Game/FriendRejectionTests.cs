namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A crowd of fresh accounts filled a player's list of friend requests, and each one that the player turned down asked
/// again at once, so that the list stayed full and a real friend was refused.
/// </summary>
public sealed class FriendRejectionTests() : SandboxFixture(PreparedAccount.New)
{
    const string PlayersNick = "Heather";

    [Fact]
    public void OneTurnedDownWaitsBeforeAskingAgainSoThatThePlayerCanMakeRoomForAFriend()
    {
        var player = Scripted("player").Join(PlayersNick);
        long uid = player.Account.m_nAccountUID;
        var askers = FillTheRequests(uid);
        var friend = Scripted("friend").Join("Rowan");
        AssertRefused(friend, eGS_FRIEND_APPLY_REQ, body => body.Put(uid), eFRET_OTHER_FRIEND_REQUIRE_MAX);

        var turnedDown = askers[0];
        player.Game.Ask(eGS_FRIEND_APPLY_REJECT_REQ, body => body.Put(turnedDown.Account.m_nAccountUID));
        AssertRefused(turnedDown, eGS_FRIEND_APPLY_REQ, body => body.Put(uid), eFRET_TIME_NOT);
        friend.ApplyTo(PlayersNick);
        player.Game.Ask(eGS_FRIEND_APPLY_ACCEPT_REQ, body => body.Put(friend.Account.m_nAccountUID));
        Assert.Contains(friend.Account.m_nAccountUID, Stored(uid).Friends.Accepted.Keys);
        Assert.DoesNotContain(uid, Stored(turnedDown.Account.m_nAccountUID).Friends.AppliedTo);

        Restart(Options.FriendReapplyWait + TimeSpan.FromMinutes(1));
        turnedDown = Scripted("asker0").Join();
        turnedDown.ApplyTo(PlayersNick);
        Assert.Empty(Stored(uid).Friends.TurnedDown);
    }

    /// <summary>Fresh accounts ask the player until its list of requests is full, all from the players' one address.</summary>
    List<ScriptedPlayer> FillTheRequests(long uid)
    {
        int room = DictStatic.friendRequireMax - Stored(uid).Friends.Applicants.Count;
        var askers = Enumerable
            .Range(0, room)
            .Select(asker => Scripted($"asker{asker}").Join($"Asker{(char)('a' + asker)}"))
            .ToList();
        askers.ForEach(asker => asker.ApplyTo(PlayersNick));
        Assert.Equal(DictStatic.friendRequireMax, Stored(uid).Friends.Applicants.Count);
        return askers;
    }
}
