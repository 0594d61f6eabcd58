namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// The accounts that the sandbox parses ahead of their next request: a request finds its account as stored, whatever a
/// refused request did to its own copy and whatever was stored beside the sandbox. The clock moves only by the test's
/// steps, so that the day of the deletions stays the sandbox's.
/// </summary>
public sealed class ReadyAccountsTests() : SandboxFixture(PreparedAccount.MidGame, isClockStepped: true)
{
    /// <summary>
    /// A deletion past the day's most takes the friend out of both lists before it is refused: the next requests still
    /// list the friend, round after round, and once the day's deletions are cleared in the stored account, the deletion
    /// is served.
    /// </summary>
    [Fact]
    public void ARequestThatChangesItsAccountAndIsRefusedLeavesTheNextRequestTheAccountAsStored()
    {
        var player = Scripted("player").Join();
        long uid = player.Account.m_nAccountUID;
        long friend = Friends().Single();
        var today = DateOnly.FromDateTime(SteppedClock!.Now.UtcDateTime);
        Store(store => store.Find(uid)!.Friends.Deletions.AddRange(Enumerable.Repeat(today, DeletionsADay)));
        string stored = StoredDocument(uid);

        for (int round = 0; round < 5; round++)
        {
            Assert.Equal([friend], Friends());
            var refused = player.Game.Try(eGS_FRIEND_DELETE_REQ, body => body.Put(friend));
            Assert.Equal(eFRET_FRIEND_DAILY_DELETE_MAX, refused.m_eRetValue);
            Assert.Equal([friend], Friends());
        }
        Assert.Equal(stored, StoredDocument(uid));
        Assert.Contains(uid, Stored(friend).Friends.Accepted.Keys);

        Store(store => store.Find(uid)!.Friends.Deletions.Clear());
        player.Game.Ask(eGS_FRIEND_DELETE_REQ, body => body.Put(friend));
        Assert.Empty(Friends());

        List<long> Friends() =>
            [.. player.Game.Ask(eGS_FRIEND_LIST_REQ).Get<List<VFriendInfo>>().Select(row => row.m_nAccountUID)];
    }

    static int DeletionsADay => DictStatic.friendDailyDelete;
}
