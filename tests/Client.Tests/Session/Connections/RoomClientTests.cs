/*
 * Hands room messages straight to a battle client's handlers through Receive, with no server or
 * scene behind them. What the handlers leave behind is static: the queue
 * GamePlayInfo.unitsToCreate, the player's uid and the switches in Net. The fixture clears that
 * state around each test, so a test sets only the switches it needs, sends its messages in order
 * and then reads the queue.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>Room messages about units that the scene has not created yet.</summary>
public sealed class RoomClientTests : SessionFixture
{
    readonly VBattleClient client = new();

    /// <summary>
    /// The list is read by index. The count is taken when the property is read and the units as it
    /// is enumerated, so each assertion sees the queue as the latest message left it.
    /// </summary>
    static IEnumerable<VCreateUnit> Queued =>
        Enumerable.Range(0, GamePlayInfo.unitsToCreate.Count).Select(i => GamePlayInfo.unitsToCreate[i]);

    [Fact]
    public void TheOwnUnitIsNotedEvenWhileNoneAreQueued()
    {
        Net.doNotAddUnit = true;
        Receive(client, eUnitAdd_NOT, body => body.Put(Hero<VCreateUnit>(6)).Put(true));

        Assert.Equal((true, 6), (Net.enteredRoom, GamePlayInfo.myUid));
        Assert.Empty(Queued);
    }

    [Fact]
    public void TheLivingAreQueuedFirstAndTheQueueFollowsRevivalsAndDepartures()
    {
        // Uids 1 and 3 are fallen, 2 and 4 alive. The expected 2, 4, 1, 3 shows that each group
        // also keeps the order of the message.
        List<VAlreadyFightingUnit> present =
        [
            .. Enumerable.Range(1, 4).Select(uid => Hero<VAlreadyFightingUnit>(uid, alive: uid % 2 == 0)),
        ];
        Receive(client, eYouCanStart_NOT, body => body.Put(present));
        Assert.Equal([2, 4, 1, 3], Queued.Select(unit => unit.uid));

        // Unit 4 leaves the queue. Unit 3 keeps its place behind 1, but turns active and takes the
        // x of 8 from the revival, while 1 stays as it was.
        Receive(client, eUnitRemove_NOT, body => body.Put(4));
        Receive(client, eUnitRevived_NOT, body => body.Put(new VEventBuff().Put(new VLocatedUnit { uid = 3, x = 8 })));
        Assert.Equal(
            [(2, true, 0f), (1, false, 0f), (3, true, 8f)],
            Queued.Select(unit => (unit.uid, unit.actived, unit.x))
        );
    }

    /// <summary>An arena's start carries its cubes, so the kind of content that an earlier test left would misread it.</summary>
    [Fact]
    public void ASessionForgetsTheContentThatAnEarlierTestSetUp()
    {
        GamePlayInfo.SetupForSurvival(WorldConnect.Self);
        // The inner fixture's constructor does the forgetting. The assertion runs before the inner
        // Dispose, so it is the start of a session that is tested, not its end.
        using (new RoomClientTests())
            Assert.Equal(WorldType.None, GamePlayInfo.worldType);
    }

    [Fact]
    public void ChatInARoomReportReachesTheAccount()
    {
        var line = new VChatMsg { m_strMsg = "Ahoy", m_byChatType = (byte)EChatType.eArea };
        var report = new VEventBuff().Put(UniversalUnit.HEAD_CHAT).Put(-1).Put((byte)0).Put((ushort)1).Put(line);

        Receive(client, eActionChanged_NOT, body => body.Put(report));

        Assert.Contains(AccountData.GetAllChatMsgByType((byte)EChatType.eArea), kept => kept?.m_strMsg == "Ahoy");
    }

    [Fact]
    public void ARaidWithoutThePlayerIsQueuedButNotEntered()
    {
        // The only unit has uid 2 while the message names 1 as the player's, so the room is not
        // entered, yet the unit is still queued.
        var boss = Hero<VCreateUnit>(2);
        boss.friendly = false;

        Receive(client, eBS_RAID_UNITS_INFO_NOT, body => body.Put(new VRaidUnitsInfo { yourUid = 1, units = [boss] }));

        Assert.False(Net.enteredRoom);
        Assert.Equal(["<Type:Boss>"], Queued.Select(unit => unit.nickname));
    }

    static T Hero<T>(int uid, bool alive = true)
        where T : VCreateUnit, new() =>
        new()
        {
            uid = uid,
            actived = alive,
            unitInfo = new VUnitInfo { idUnit = 1 },
        };
}
