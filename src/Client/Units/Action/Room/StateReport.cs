/*
 * Decodes a unit's state report from the network buffer into a plain value. Read takes the mask,
 * category and animation uid unconditionally, then ReadPose and ReadIntent take the optional
 * fields, each guarded by the mask. The buffer is consumed in sequence, so the order of the reads
 * is the format itself: moving or dropping one shifts whatever follows it.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

/// <summary>A unit's state as the room reports it. What the mask leaves out is null or zero.</summary>
struct StateReport
{
    public ushort Mask;
    public AniCat Cat;
    public byte AnimationUid;
    public byte? EmotionId;
    public byte? Pad;
    public byte? LastEvent;
    public float? Angle;
    public Vector2 Position;
    public byte? Gauge;
    public byte FallPoints;
    public int KillerUid;
    public sbyte AiDirection;
    public float AiBestDistance;
    public Vector2? LostWeapon;

    /// <summary>
    /// True when at least one bit of chunk is set, so an argument with several bits asks for any of
    /// them, not for all.
    /// </summary>
    public readonly bool Has(ushort chunk) => (Mask & chunk) != 0;

    /// <summary>Reads a report, leaving the uids of its targets in a list.</summary>
    public static StateReport Read(VEventBuff buff, List<int> targetUids)
    {
        var report = new StateReport
        {
            Mask = buff.Get<ushort>(),
            Cat = (AniCat)buff.Get<byte>(),
            AnimationUid = buff.Get<byte>(),
        };
        report.ReadPose(buff);
        report.ReadIntent(buff, targetUids);
        return report;
    }

    public static Vector2 ReadPoint(VEventBuff buff) => new(buff.Get<float>(), buff.Get<float>());

    public override readonly string ToString()
    {
        string[] names = ["Animation", "Angle", "Pos", "SG", "AiMoving", "Target", "LastEvt", "NowAi", "RunInAtk"];
        int mask = Mask;
        // Bit n of the mask selects names[n]: a mask of 5 has bits 0 and 2 and prints "Animation,
        // Pos". Bits from 9 up are not shown.
        return $"{Cat}({string.Join(", ", names.Where((_, bit) => (mask >> bit & 1) != 0))})";
    }

    void ReadPose(VEventBuff buff)
    {
        if (Has(CHUNK_HAS_EMT_ID))
            EmotionId = buff.Get<byte>();
        if (!Has(CHUNK_NOW_AI) && Has(CHECK_CHUNK_ANGLE))
            Pad = buff.Get<byte>();
        if (Has(CHUNK_LAST_EVT))
            LastEvent = buff.Get<byte>();
        if (Has(CHUNK_ANGLE_CHANGED))
            Angle = buff.Get<float>();
        if (Has(CHUNK_POS_CHANGED))
            Position = ReadPoint(buff);
        if (Has(CHUNK_SG_CHANGED))
            Gauge = buff.Get<byte>();
        if (Has(CHUNK_FALL))
            buff.Get(out FallPoints).Get(out KillerUid);
    }

    void ReadIntent(VEventBuff buff, List<int> targetUids)
    {
        // Cleared even when the report has no targets, or the caller's list would keep those of an
        // earlier report.
        targetUids.Clear();
        if (Has(CHUNK_TARGET_UID))
            for (int count = buff.Get<byte>(); count > 0; count--)
                targetUids.Add(buff.Get<int>());
        if (Has(CHUNK_AI_MOVING))
            buff.Get(out AiDirection).Get(out AiBestDistance);
        if (Has(CHUNK_LOST_WP))
            LostWeapon = ReadPoint(buff);
    }
}
