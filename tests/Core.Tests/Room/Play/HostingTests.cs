/*
 * Checks how a room treats messages from its clients and which clients hear the outcome. Receive
 * takes the sender's uid apart from the message, and it is that uid, not one inside the body, that
 * decides which unit acts. Message builds an incoming event, Listen collects what a unit's client
 * is sent, and Nested unpacks such an outgoing event. Time has to advance with Tick or Run where
 * an answer is not immediate.
 */
using Kestrano;
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Room;

public sealed class HostingTests : RoomTablesFixture
{
    [Fact]
    public void AUidInABodyNeverRedirectsAnInput()
    {
        var town = TestRoom.Town();
        var (sender, other) = town.Duel();
        var god = () => Message(EEventID.eGodMode_NOT, body => body.Put(other.uid).Put(true));

        town.Receive(sender.uid, Message(EEventID.eAiMoving_NOT, body => body.Put(other.uid).Put(5f).Put(6f)));
        town.Tick();
        Assert.Equal((new Vector2(5, 6), false), (sender.unitPath.finalPoint, other.ai));
        // The same request has two outcomes: god mode is granted only when the caller allows it,
        // and then to the sender rather than to the unit named in the body.
        town.Receive(sender.uid, god());
        Assert.False(sender.systemGod);
        town.Receive(sender.uid, god(), allowGodMode: true);
        Assert.Equal((true, false), (sender.systemGod, other.systemGod));
        // The result is false for this event, which the room does not handle.
        Assert.False(town.Receive(sender.uid, new VEvent(EEventID.eCostumeOn_NOT)));
    }

    [Theory]
    [InlineData(UniversalContents.Town)]
    [InlineData(UniversalContents.Raid)]
    public void AutoPlayIsReadInTheFormOfTheRoomsConnection(UniversalContents contents)
    {
        var room = new TestRoom(contents: contents);
        var (other, sender) = room.Duel();
        // The town form begins with a uid, while the raid form holds the flag alone. Reading the
        // town form as the raid one would take a byte of the uid for the flag.
        room.Receive(
            sender.uid,
            Message(
                EEventID.eAutoPlay_NOT,
                body => (contents == UniversalContents.Town ? body.Put(other.uid) : body).Put(true)
            )
        );
        Assert.Equal((true, false), (sender.ai, other.ai));

        // Steering by hand ends auto play.
        room.Receive(sender.uid, Message(EEventID.eChangePad_NOT, body => body.Put((byte)9)));
        Assert.Equal((false, 9), (sender.ai, sender.padState));
    }

    [Fact]
    public void OnlyADeadSenderMayPickARevivePointAndRevive()
    {
        var room = TestRoom.Survival();
        var (sender, other) = (room.Add(0.1f, 0), room.Add(0, 0));
        var inbox = room.Listen(other);
        void Ask(bool now) =>
            room.Receive(
                sender.uid,
                Message(EEventID.eSurvivalRevive_NOT, body => body.Put(other.uid).Put(0.2f).Put(0.1f).Put(now))
            );

        other.Die();
        // The body names a dead unit, but the sender is alive, so the request neither moves the
        // sender nor revives the other.
        Ask(now: true);
        Assert.Equal((0.1f, true), (sender.Position.x, other.die));

        sender.Die();
        // Once dead, the sender is moved by this request but stays dead; only the next one, with
        // the flag set, revives it.
        Ask(now: false);
        Assert.Equal((0.2f, true), (sender.Position.x, sender.die));
        Ask(now: true);
        // Single also shows that the two earlier requests sent nothing to the other client.
        var revived = Nested(inbox.Single(), EEventID.eUnitRevived_NOT).Get<VLocatedUnit>();
        Assert.Equal((false, sender.uid, 0.2f, 0.1f), (sender.die, revived.uid, revived.x, revived.z));
    }

    [Fact]
    public void PingsAreAnsweredInOrderToTheirSenderAlone()
    {
        var room = TestRoom.Town();
        var (sender, other) = room.Duel();
        var (inbox, otherInbox) = (room.Listen(sender), room.Listen(other));
        // The larger value goes first, so that answers sorted by value would fail.
        room.Receive(sender.uid, Message(EEventID.ePing_REQ, body => body.Put(2f)));
        room.Receive(sender.uid, Message(EEventID.ePing_REQ, body => body.Put(1f)));
        room.Run(0.1f);

        Assert.Equal([2f, 1f], inbox.Select(answer => Nested(answer, EEventID.ePing_ACK).Get<float>()));
        Assert.Empty(otherInbox);
    }

    [Fact]
    public void OnTheArenaTheNearGetReportsTheFarPositionsAndTheRestNothing()
    {
        var room = TestRoom.Survival();
        var actor = room.Add(0, 0);
        // The listeners stand 12, 15 and 25 away from the actor: the first hears its actions, the
        // second gets only its position, and the third gets neither.
        var (near, far, beyond) = (
            room.Listen(room.Add(0, 12)),
            room.Listen(room.Add(15, 0)),
            room.Listen(room.Add(-25, 0))
        );
        room.Push(actor, ActionButtonType.Dance);
        room.Run(0.5f);

        // The three listeners stand off the cubes and fall: only what they hear of the actor counts here.
        Assert.Single(near, message => ReportsOn(message) == actor.uid);
        Assert.DoesNotContain(beyond, message => ReportsOn(message) == actor.uid);
        Nested(far.Single(message => message.m_eEventID == EEventID.eSyncFarUnit_NOT), EEventID.eSyncFarUnit_NOT)
            .Get(out int count)
            .Get(out int uid)
            .Get(out float x)
            .Get(out float z);
        Assert.Equal((2, actor.uid, 0, 0), (count, uid, x, z));
        Assert.DoesNotContain(far, message => ReportsOn(message) == actor.uid);

        // A removal reaches even the listener that is too far away to hear the actor's actions.
        beyond.Clear();
        room.RemoveUnit(actor.uid);
        Assert.Equal((EEventID.eUnitRemove_NOT, actor.uid), (beyond.Single().m_eEventID, beyond[0].Read().Get<int>()));
    }

    /// <summary>The unit that an action report is about, or none for other messages.</summary>
    static int? ReportsOn(VEvent message) =>
        message.m_eEventID == EEventID.eActionChanged_NOT
            ? Nested(message, EEventID.eActionChanged_NOT).Get(out byte _).Get<int>()
            : null;

    static VEvent Message(EEventID id, Action<VEventBuff> write)
    {
        var message = new VEvent(id);
        write(message.Write());
        return message;
    }

    /// <summary>
    /// The events unpacked here carry their content in an inner buffer, whereas Message writes its
    /// body flat. The id is checked first, because the layout that the caller reads next depends on
    /// it.
    /// </summary>
    static VEventBuff Nested(VEvent message, EEventID expected)
    {
        Assert.Equal(expected, message.m_eEventID);
        var nested = new VEventBuff(false);
        message.Read().Get(nested);
        return nested;
    }
}
