using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// What changes during a tick is marked in a mask, and leaves as one normal report at the tick's end.
public sealed partial class UniversalUnit
{
    /// <summary>A normal report goes reliably when this many real seconds have passed since the last that did.</summary>
    public const float HADE_NOR_TCP_GAP = 0.4f;

    /// <summary>Holds one report at a time.</summary>
    private readonly VEventBuff buff = new(ReportCapacity);
    private ushort watchChunk;

    /// <summary>Where the running animation started.</summary>
    private Vector2 posAniChanged;
    private float lastBroadcastSg;
    private double lastTCP;

    public void Watching()
    {
        if (Is(CHUNK_AI_MOVING))
        {
            if (cat == AniCat.Run)
                watchChunk |= CHUNK_TARGET_UID;
            else
                watchChunk ^= CHUNK_AI_MOVING;
        }
        if (watchChunk == 0)
            return;

        Send(buff, _Watching());
        watchChunk = 0;
    }

    /// <summary>Writes the normal report into the unit's buffer.</summary>
    /// <returns>How it goes to the clients.</returns>
    private SendHow _Watching()
    {
        AddDerivedChunks();
        WriteNormalReport();
        return ChooseDelivery();
    }

    internal void ReportGoPoint(Vector2 point) =>
        Send(Report(HEAD_GO_POINT, VERSION_GO_POINT).PutPoint(point), SendHow.TCP_IgnoreDistance);

    private VEventBuff Report(byte head, byte version) => ActionReport.Begin(buff, head, uid, version);

    private void Send(VEventBuff report, SendHow sendHow = SendHow.TCP) => room.OnActionChanged(uid, report, sendHow);

    private bool Is(ushort chunk) => (watchChunk & chunk) != 0;

    /// <summary>Clients learn of reactions from the hit report, and return to Normal by themselves after anything but a run.</summary>
    private void WatchPlay(AniCat catFrom)
    {
        bool reaction = cat is AniCat.Pain or AniCat.Agony or AniCat.Down or AniCat.Stand or AniCat.DefSuccess;
        if (reaction || (cat == AniCat.Normal && catFrom != AniCat.Run))
            return;
        watchChunk |= CHUNK_ANI_CHANGED | CHUNK_ANGLE_CHANGED;
        if (catFrom != AniCat.Normal && lastEvt >= 0)
            watchChunk |= CHUNK_LAST_EVT;
    }

    private void WatchWalkInAttack()
    {
        watchChunk |= CHUNK_ANGLE_CHANGED | CHUNK_POS_CHANGED;
        if (padState != 0)
            watchChunk |= CHUNK_RUN_IN_ATK;
    }

    private void AddDerivedChunks()
    {
        if (ai)
            watchChunk |= CHUNK_NOW_AI;
        if (lostWeapon is not null)
            watchChunk |= CHUNK_LOST_WP;
        if (Is(CHECK_CHUNK_POSITION) || cat == AniCat.Run)
            watchChunk |= CHUNK_ANGLE_CHANGED | CHUNK_POS_CHANGED;
        if (Is(CHUNK_ANI_CHANGED) && Ani.requiredTargets >= 1)
            watchChunk |= CHUNK_TARGET_UID;
        if (ShownEmotion is not null)
            watchChunk |= CHUNK_HAS_EMT_ID;
        if (mp != lastBroadcastSg)
            watchChunk |= CHUNK_SG_CHANGED;
        lastBroadcastSg = mp;
    }

    private void WriteNormalReport()
    {
        Report(HEAD_NOR, VERSION_NOR).Put(watchChunk).Put((byte)cat).Put(animationUid);
        if (ShownEmotion is { } emotion)
            buff.Put((byte)emotion.id);
        if (Is(CHECK_CHUNK_ANGLE) && !ai)
            buff.Put(padState);
        if (Is(CHUNK_LAST_EVT))
            buff.Put((byte)lastEvt);
        if (Is(CHUNK_ANGLE_CHANGED))
            buff.Put(rotationAngle);
        if (Is(CHUNK_POS_CHANGED))
            buff.PutPoint(Is(CHUNK_ANI_CHANGED) ? posAniChanged : GetPos());
        if (Is(CHUNK_SG_CHANGED))
            buff.PutGauge(mp);
        if (Is(CHUNK_FALL))
            WriteFall();
        if (Is(CHUNK_TARGET_UID))
            WriteTargets();
        if (Is(CHUNK_AI_MOVING))
            buff.Put((sbyte)aiDirection).Put(aiBestDistance);
        if (lostWeapon is not null)
            buff.PutPoint(lostWeapon.pos);
    }

    /// <summary>The first fall report of a life settles its points. Whoever knocked the unit down gets the kill.</summary>
    private void WriteFall()
    {
        if (giveSurvivalPoint)
        {
            buff.Put((byte)0).Put(-1);
            return;
        }
        var killer = cat == AniCat.Down ? units.Find(unitToHitMe) : null;
        killer?.kill += 1;
        int points = YieldSurvivalPoints();
        buff.Put(byte.CreateSaturating(points)).Put(killer?.uid ?? -1);
        AwardSurvivors(points, killer);
    }

    private void WriteTargets()
    {
        byte count = byte.CreateSaturating(targets.Count);
        buff.Put(count);
        for (int i = 0; i < count; i++)
            buff.Put(targets[i].uid);
    }

    private SendHow ChooseDelivery()
    {
        if (!Is(CHUNK_TCP) && RealTime - lastTCP <= HADE_NOR_TCP_GAP)
            return SendHow.UDP;
        lastTCP = RealTime;
        return Is(CHUNK_TCP_IGNORE_DISTANCE) ? SendHow.TCP_IgnoreDistance : SendHow.TCP;
    }
}
