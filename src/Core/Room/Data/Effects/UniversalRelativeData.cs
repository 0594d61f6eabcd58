/*
 * Describes how one tree of effect nodes is anchored and timed, and stores it in a layout that
 * depends on the anchor. The relative kind comes early because IsPlacedOnce and IsOnTarget, both
 * derived from it, decide which later fields exist. The constructor and Write test the same
 * conditions in the same order, and must stay in step.
 */
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

/// <summary>Where and when one tree of an effect's nodes is placed.</summary>
public sealed class UniversalRelativeData()
{
    public UniversalRelativeData(BinaryReader r)
        : this()
    {
        isTransformForInherit = r.ReadBoolean();
        relative = (Relative)r.ReadSByte();
        // Only logs, and reading goes on; among the named kinds, LinkOwnersBone and LinkMainCamera
        // end up here.
        if (relative is not (Relative.Custom or Relative.LinkOwner) && !IsPlacedOnce && !IsOnTarget)
            VirtualLog.Error("[Worng Relative]\n Relative Type : +" + relative);
        if (IsOnTarget)
            targetId = r.ReadSByte();
        // InitTarget passes all four tests, LinkTarget skips refTime and useOwnerRotation, and
        // InitOwner reads refTime alone. Skipped fields keep their initial values, such as -1 for
        // targetId.
        if (IsPlacedOnce)
            refTime = r.ReadSingle();
        if (relative == Relative.InitTarget)
            useOwnerRotation = r.ReadBoolean();
        if (IsOnTarget)
            (targetHeight, defaultHeight, defaultDistanceTarget) = (r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        minTime = r.ReadSingle();
        maxTime = r.ReadSingle();
        childs = r.ReadChain(r => new UniversalEffNodeData(r));
    }

    public bool isTransformForInherit { get; init; }
    public Relative relative { get; init; }

    /// <summary>Index into the effect's targets, modulo their number.</summary>
    public int targetId { get; init; } = -1;

    /// <summary>When an Init kind takes its one placement.</summary>
    public float refTime { get; init; }
    public bool useOwnerRotation { get; init; }

    /// <summary>A fraction of the target's body height.</summary>
    public float targetHeight { get; init; }
    public float defaultHeight { get; init; }
    public float defaultDistanceTarget { get; init; } = 8;
    public float minTime { get; init; }
    public float maxTime { get; init; }
    public List<UniversalEffNodeData> childs { get; init; } = [];

    public bool IsPlacedOnce => relative is Relative.InitOwner or Relative.InitTarget;
    public bool IsOnTarget => relative is Relative.InitTarget or Relative.LinkTarget;

    public void Write(BinaryWriter w)
    {
        w.Write(isTransformForInherit);
        w.Write((sbyte)relative);
        // Stored as one signed byte, so only an index from -128 to 127 comes back unchanged.
        if (IsOnTarget)
            w.Write((sbyte)targetId);
        if (IsPlacedOnce)
            w.Write(refTime);
        if (relative == Relative.InitTarget)
            w.Write(useOwnerRotation);
        if (IsOnTarget)
            w.WriteFloats(targetHeight, defaultHeight, defaultDistanceTarget);
        w.WriteFloats(minTime, maxTime);
        w.WriteChain(childs, child => child.Write(w));
    }
}
