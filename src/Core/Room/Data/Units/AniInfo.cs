/*
 * The reading constructor and Write are mirror images: a flag byte, the optional event runners,
 * the lengths, clip usage and target count, then three targeting fields only when the count is not
 * 0. Nothing in the stream marks a field, so a change to order, width or condition on one side
 * must be made on the other. Without runners a record takes 14 bytes, or 17 with targets.
 */
using VirtualQorin;
using static Universal.UnitData;

namespace Tarnvale.Core.Room.Simulation;

/// <summary>What the room knows of one animation category: its length, targeting rules and events.</summary>
public sealed class AniInfo()
{
    /// <summary>
    /// Chaining to the primary constructor applies the property initialisers, which supply the
    /// values of parts that the stream leaves out.
    /// </summary>
    public AniInfo(BinaryReader r)
        : this()
    {
        int flags = r.ReadByte();
        hasAtkEvent = (flags & CHUNK_HAS_ATK) != 0;
        priorityFar = (flags & CHUNK_PRIORITY_FAR) != 0;
        norAtkPenalty = (flags & CHUNK_NOR_ATK_PENALTY) != 0;
        norAtkPenaltyEx = (flags & CHUNK_NOR_ATK_PENALTY_EX) != 0;
        doNotLimitAngle = (flags & CHUNK_NO_LIMIT_ANGLE) != 0;
        if ((flags & CHUNK_HAS_EVT_RUNNER) != 0)
            eventRunner = new(r);
        // The tuple is evaluated from left to right, so the usage byte is read before the runner,
        // as Write puts it.
        if ((flags & CHUNK_HAS_EVT_RUNNER_EX) != 0)
            (evtExUsage, eventRunnerEx) = ((EvtExUsage)r.ReadSByte(), new EventRunner(r));
        animationLength = r.ReadSingle();
        extraAnimationLength = r.ReadSingle();
        clipUsage = (ClipUsage)r.ReadSByte();
        requiredTargets = r.ReadInt32();
        // With no targets the record ends here. Reading on would consume bytes of whatever
        // follows, and the targeting fields keep true, false and Long.
        if (requiredTargets == 0)
            return;
        targetInOpponent = r.ReadBoolean();
        superTarget = r.ReadBoolean();
        targetLimitDistance = (TargetLimitDistance)r.ReadByte();
    }

    public bool hasAtkEvent { get; init; }
    public bool priorityFar { get; init; }
    public bool norAtkPenalty { get; init; }
    public bool norAtkPenaltyEx { get; init; }
    public bool doNotLimitAngle { get; init; }
    public EventRunner? eventRunner { get; init; }
    /// <summary>
    /// Stored only along with eventRunnerEx; without that runner it reads back as None.
    /// </summary>
    public EvtExUsage evtExUsage { get; init; } = EvtExUsage.None;
    public EventRunner? eventRunnerEx { get; init; }

    /// <summary>Seconds; 0 or less when the unit has no such animation.</summary>
    public float animationLength { get; init; }
    public float extraAnimationLength { get; init; }
    public ClipUsage clipUsage { get; init; } = ClipUsage.None;
    public int requiredTargets { get; init; }
    public bool targetInOpponent { get; init; } = true;
    public bool superTarget { get; init; }
    public TargetLimitDistance targetLimitDistance { get; init; } = TargetLimitDistance.Long;

    /// <summary>
    /// Rebuilds the byte from the properties, with each runner's bit saying whether its block
    /// follows. A new flag must fit into 8 bits and be added both here and in the constructor.
    /// </summary>
    int Flags =>
        (hasAtkEvent ? CHUNK_HAS_ATK : 0)
        | (eventRunner ? CHUNK_HAS_EVT_RUNNER : 0)
        | (eventRunnerEx ? CHUNK_HAS_EVT_RUNNER_EX : 0)
        | (priorityFar ? CHUNK_PRIORITY_FAR : 0)
        | (norAtkPenalty ? CHUNK_NOR_ATK_PENALTY : 0)
        | (norAtkPenaltyEx ? CHUNK_NOR_ATK_PENALTY_EX : 0)
        | (doNotLimitAngle ? CHUNK_NO_LIMIT_ANGLE : 0);

    public void Write(BinaryWriter w)
    {
        w.Write((byte)Flags);
        eventRunner?.Write(w);
        if (eventRunnerEx)
        {
            w.Write((sbyte)evtExUsage);
            eventRunnerEx.Write(w);
        }
        w.Write(animationLength);
        w.Write(extraAnimationLength);
        w.Write((sbyte)clipUsage);
        w.Write(requiredTargets);
        // Targeting values set on a record with 0 targets are not stored.
        if (requiredTargets == 0)
            return;
        w.Write(targetInOpponent);
        w.Write(superTarget);
        w.Write((byte)targetLimitDistance);
    }
}
