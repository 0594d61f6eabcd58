/*
 * Applies the room's running reports on units, chat and pings. ActionChanged_NOT reads the head,
 * uid and version that start a report and passes the same buffer on, so the next reader goes on
 * from where it stopped. A unit that exists gets the rest through HandToUnit; for one still to be
 * created, NoteEarlyNews keeps what matters in its creation record. SyncFarUnit_NOT and Ping_ACK
 * have bodies of their own.
 */
using static Universal.UniversalUnit;

namespace Universal;

// What the room reports from tick to tick.
partial class UniversalClient
{
    public void ActionChanged_NOT(VEventBuff report, bool tcp)
    {
        report.Get(out byte head).Get(out int uid).Get(out byte version);
        if (head == HEAD_CHAT)
            ReadChat(report);
        else if (head == HEAD_ALL_SKIP && World.single && World.single.touchToSkip)
            World.single.touchToSkip.skipped = true;

        if (UnitManager.Find(uid) is not { } unit)
        {
            NoteEarlyNews(head, uid, version, report);
            return;
        }
        HandToUnit(unit, head, version, report, tcp);
        Networking.OnRecv(head, tcp);
    }

    public void SyncFarUnit_NOT(VEventBuff positions)
    {
        for (int left = positions.Get<int>(); left > 0; left--)
        {
            // An unknown unit's two floats must still be read, or the next uid would be taken from
            // the middle of this entry.
            if (UnitManager.Find(positions.Get<int>()) is { } unit)
                unit.DispatchSyncFar(positions);
            else
                positions.Get(out float _).Get(out float _);
        }
        Networking.OnRecv(HEAD_FAR_SYNC, true);
    }

    public void Ping_ACK(VEventBuff answer)
    {
        answer.Get(out float timeSend).Get(out averageServerUpdateDelta).Get(out recentFps);
        // StallWatch sends its own Clock.RealTime and the room returns it, so no clocks need to
        // agree: sent at 50.0 and handled at 50.08, the ping is 0.08 s.
        lastPing = Clock.RealTime - timeSend;
        // StallWatch compares this with the value it saw last, and a change tells it that the room
        // has answered.
        lastPingAnsweredAt = Clock.RealTime;
    }

    static void HandToUnit(UnitAction unit, byte head, byte version, VEventBuff report, bool tcp)
    {
        // A head without a case does nothing here, such as HEAD_CHAT, which ActionChanged_NOT has
        // handled already.
        switch (head)
        {
            case HEAD_NOR:
                unit.DispatchNormal(version, report, tcp);
                break;
            case HEAD_HIT:
                unit.DispatchHit(version, report);
                break;
            case HEAD_BUFF:
                unit.DispatchBuff(version, report);
                break;
            case HEAD_PAD_STATE:
                unit.DispatchPadState(version, report);
                break;
            case HEAD_END_REPEAT:
                unit.DispatchEndRepeat(version, report);
                break;
            case HEAD_END_CHARGE:
                unit.DispatchEndCharge(version, report);
                break;
            case HEAD_MOVING_ATK:
                unit.DispatchMovingAtk(version, report);
                break;
            case HEAD_TARGET_CHANGED:
                unit.DispatchTargetChanged(version, report);
                break;
            case HEAD_GO_POINT:
                unit.DispatchGoPoint(version, report);
                break;
            case HEAD_WEAPON_STATE:
                unit.DispatchWeaponState(version, report);
                break;
            case HEAD_PLAY_ANI_EX:
                unit.DispatchPlayAniEx(version, report);
                break;
            case HEAD_PREVENT_HIT:
                unit.PreventHitTown();
                break;
            case HEAD_PULL:
                unit.DispatchPull(version, report);
                break;
        }
    }

    static void ReadChat(VEventBuff report)
    {
        for (int left = report.Get<ushort>(); left > 0; left--)
        {
            var line = report.Get<VChatMsg>();
            // The line is kept even when its speaker is not in the scene.
            AccountData.AddChat(line);
            if (UnitManager.Find(line.m_nExtraUID) is { } speaker && speaker.nickTape)
                speaker.nickTape.AddChat(line.m_strMsg);
        }
    }

    /// <summary>
    /// Of a report about a unit that does not exist yet, only the deaths matter, and the unit's own HP, which the room
    /// tells of a unit that it added with the HP of another.
    /// </summary>
    static void NoteEarlyNews(byte head, int uid, byte version, VEventBuff report)
    {
        if (head == HEAD_HIT)
        {
            // One hit report can tell of several deaths, so each uid in the list is marked, not
            // just the unit reported on.
            UnitAction.DispatchHit_DieCheck(version, report, out float? hpRate)?.ForEach(CreateDead);
            if (hpRate is { } rate && UnitToCome(uid) is not null)
                GamePlayInfo.unitsToCreate.TellHpRate(uid, rate);
        }
        else if (head == HEAD_NOR && UnitAction.DispatchNormal_DieCheck(version, report))
            CreateDead(uid);
    }

    static void CreateDead(int uid)
    {
        if (UnitToCome(uid) is not { } record)
            return;
        // The record that the unit will be created from is changed, so the death is not lost while
        // it waits.
        record.actived = false;
        if (!Robots.activated)
            Log.Warning($"Recv Die Packet Before Loading Unit ({uid})");
    }
}
