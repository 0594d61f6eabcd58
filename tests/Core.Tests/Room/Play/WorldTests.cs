/*
 * Checks what the room does as a whole: handing out uids, stepping its units, running timers, and
 * sending reports on running, chat and skipped cutscenes. The tests give input through the room's
 * own methods, tick it where the result needs time, and compare unit state, the unit lists or the
 * bytes of the recorded reports. Where a body is read field by field, the order of the reads is
 * part of what is checked.
 */
using Kestrano;
using Tarnvale.Core.Room;
using Universal;
using static Tarnvale.Core.Tests.Room.SampleUnits;
using static Universal.UniversalUnit;

namespace Tarnvale.Core.Tests.Room;

public sealed class WorldTests : RoomTablesFixture
{
    [Fact]
    public void UidsWrapRoundAndSkipThoseInUse()
    {
        var room = new SampleRoom();
        var record = Hero(Fighter());
        Assert.Equal(0, room.AddUnit(record).uid);
        // The first unit keeps uid 0. The 9,999 that come and go use up 1 to 9999, so the next
        // number wraps to 0, finds it taken and moves on to 1.
        for (int i = 1; i <= 9999; i++)
            room.RemoveUnit(room.AddUnit(record).uid);
        Assert.Equal(1, room.AddUnit(record).uid);
    }

    [Fact]
    public void ARecordWithoutARowIsRefusedAndLeavesNoTrace()
    {
        var room = new TestRoom();
        // No row exists for id 77. The refusal must come before the unit enters a list, as the
        // next line checks.
        Assert.Throws<ArgumentException>(() => room.AddUnit(new VCreateUnit { unitInfo = new() { idUnit = 77 } }));
        Assert.Empty(room.units.allUnits);
    }

    [Fact]
    public void EveryActiveUnitIsSteppedOncePerTickWhoeverDiesOrRevives()
    {
        var room = new TestRoom();
        var bomb = Fighter();
        // The bomb kills itself at 0.1 s, so the set of active units changes while the room is
        // running.
        bomb.anis[(int)AniCat.Normal] = Clip(1, Event(0.1f, EventCategory.Suicide, floats: [0.1f]));
        var leaving = room.Add(5, 5, record: Hero(bomb));
        var revived = room.Add(-5, 5);
        revived.Die();
        room.ReviveUnit(revived.uid);
        room.Run(0.4f);

        Assert.Equal([revived], room.units.activated);
        Assert.Equal([leaving], room.units.standby);
        // A unit stepped twice in a tick would be ahead of 0.4 s, and one passed over when the
        // bomb left would be behind.
        Assert.Equal(0.4f, revived.elapsedAnimation, 0.001f);
    }

    [Fact]
    public void TheSlowestTimerRulesAndACheerHealsLate()
    {
        var room = new TestRoom();
        var hero = room.Add(5, 5);
        hero.hp = 500;
        hero.CheerUp(20);
        hero.AddTimer(0.1f, 1);
        hero.AddTimer(0.5f, 1.85f);
        hero.AddTimer(3, 9);

        // Of three timers that run at once the smallest scale counts. At 1.8 s the first has ended
        // and 0.5 rules.
        Assert.Equal(0.1f, hero.timeScale);
        room.Run(1.8f);
        Assert.Equal((0.5f, 500), (hero.timeScale, hero.hp));
        room.Run(0.1f);
        // At 1.9 s the second timer is over as well. The third still runs with a scale of 3, yet
        // the hero is back at 1, so a timer slows but does not speed up. The heal of 20 percent,
        // 200 HP, kept to the room's time and not to the slowed time of the hero.
        Assert.Equal((1, 700), (hero.timeScale, MathF.Round(hero.hp)));
    }

    [Fact]
    public void RunningIsReportedOnChangeOnlyAndReliablyNowAndThen()
    {
        var room = TestRoom.Town();
        var hero = room.Add(-8, -8);
        room.ChangePad(hero.uid, 1);
        room.Run(0.1f);
        room.ChangePad(hero.uid, 2);
        room.Run(0.5f);
        room.ChangePad(hero.uid, 3);
        room.Run(0.5f);

        // Three changes of pad give three reports, although the hero runs on through many ticks.
        // The change after 0.1 s goes by UDP, and the one half a second later goes by TCP again.
        Assert.Equal([SendHow.TCP, SendHow.UDP, SendHow.TCP], room.Reports.Select(report => report.SendHow));
        Assert.Equal([HEAD_NOR, 0, 0, 0, 0, VERSION_NOR], room.Reports[0].Bytes[..6]);
        room.Reports[0]
            .AssertBody(body =>
                body.Put((ushort)0x0007).Put((byte)AniCat.Run).Put((byte)2).Put((byte)1).Put(0f).Put(-8f).Put(-8f)
            );
    }

    [Fact]
    public void AnAiRunIsReportedWithItsTargetAndWithoutAPad()
    {
        var room = new TestRoom { stopAi = false };
        var hero = room.Add(-8, 5);
        var foe = room.Add(2, 5, friendly: false);
        hero.ChangeAutoPlay(true);
        hero.mp = 0;
        room.RunUntil(() => room.Reports.Count > 0);

        // Two bytes stand between the mask and the floats here, against three in the run steered
        // by pad, as no pad is sent. The fields on the target follow the position.
        var body = room.Reports[0]
            .Read()
            .Get(out ushort mask)
            .Get(out byte _)
            .Get(out byte _)
            .Get(out float _)
            .Get(out float x)
            .Get(out float z);
        body.Get(out byte sg).Get(out byte targets).Get(out int target).Get(out sbyte _).Get(out float distance);
        Assert.Equal((0x00BF, -8f, 5f, 0, 1, foe.uid, 1.2f), (mask, x, z, sg, targets, target, distance));
    }

    [Fact]
    public void ChatIsGatheredAndDropsWhatIsEmptyTooLongOrOrphaned()
    {
        var room = TestRoom.Town();
        var (speaker, leaver) = room.Duel();
        // Of the four texts "hello" and the one of 200 characters stay, which makes the count of
        // 2: the limit of 200 is itself allowed.
        foreach (string text in (string[])["hello", "", new('x', 200), new('x', 201)])
            room.Chat(speaker.uid, text);
        // This message is valid when it is sent, but its speaker is gone before the room next
        // ticks, so it is dropped.
        room.Chat(leaver.uid, "bye");
        room.RemoveUnit(leaver.uid);
        room.Run(1);

        var body = room.Reports.Single().Read().Get(out ushort count);
        var first = body.Get<VChatMsg>();
        Assert.Equal(
            (2, speaker.uid, speaker.nickname, "hello", 1),
            (count, first.m_nExtraUID, first.m_strNick, first.m_strMsg, first.m_byChatType)
        );
    }

    [Fact]
    public void ACutsceneIsSkippedOnceEveryFriendHasAsked()
    {
        var room = new TestRoom();
        // The second hero of the duel is on the other side, so its consent is not awaited.
        var (first, _) = room.Duel();
        var second = room.Add(5, 5);
        room.Skip(first.uid);
        // Asking twice counts once, so the room still waits for the other friend.
        room.Skip(first.uid);
        Assert.Empty(room.Reports);

        room.Skip(second.uid);
        // The four bytes of 255 are a uid of -1, as the report concerns the room and no single
        // unit.
        Assert.Equal([HEAD_ALL_SKIP, 255, 255, 255, 255, 1], room.Reports.Single().Bytes);
    }
}
