/*
 * Places one root of an effect's node tree and drives the nodes beneath it. Update compares the
 * owner's elapsed time with the data's window, lets Place choose between the caster, a target and
 * a fallback spot, then updates the nodes. The noMoreUpdate flag ties these together: a one-time
 * placement or the fallback sets it and stops further placing, until Restart sets it anew.
 */
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

/// <summary>The root of one tree of an effect's nodes, placed on the owner, on a target or by its creator.</summary>
public sealed class UniversalRelative : Transform
{
    public readonly UniversalEffect owner;
    public readonly UniversalRelativeData data;
    public readonly UniversalEffNode[] childs;

    /// <summary>The placement is final.</summary>
    bool noMoreUpdate;

    internal UniversalRelative(UniversalEffect owner, UniversalRelativeData data)
    {
        (this.owner, this.data) = (owner, data);
        if (data.isTransformForInherit)
            owner.transformForInherit = this;
        // Build receives this root while it is still being constructed, so what it may read has to
        // be assigned above, and childs itself is null during the call.
        childs = UniversalEffNode.Build(data.childs, this, this);
    }

    /// <summary>Back where a new effect's root stands, with its nodes as their data places them.</summary>
    internal void Restart()
    {
        (localPosition, localRotation, localScale) = (Vector3.zero, Quaternion.identity, Vector3.one);
        // A Custom root keeps the place that others give it, so Place is blocked from the start.
        noMoreUpdate = data.relative == Relative.Custom;
        cannotFoundTarget = false;
        foreach (var node in childs)
            node.Restart();
    }

    /// <summary>There was no target, so it stands at the default spot in front of the owner.</summary>
    public bool cannotFoundTarget { get; private set; }

    /// <summary>Returns false once its time window has passed.</summary>
    public bool Update()
    {
        if (owner.elapsed < data.minTime)
            return true;
        if (owner.elapsed > data.maxTime)
        {
            // A root that follows its target takes the target's latest position before it reports
            // its end; the nodes are not updated here.
            if (data.relative == Relative.LinkTarget && !noMoreUpdate)
                Place();
            return false;
        }

        // A root placed once waits for refTime, the others are placed on every call. With minTime
        // 0.2 and refTime 0.5, a call at 0.3 updates the nodes but leaves the root unplaced.
        if (!noMoreUpdate && (!data.IsPlacedOnce || owner.elapsed >= data.refTime))
        {
            Place();
            // The |= keeps a true that StandInFrontOf has set during Place.
            noMoreUpdate |= data.IsPlacedOnce;
        }
        foreach (var node in childs)
            node.Update();
        return true;
    }

    void Place()
    {
        var caster = owner.owner;
        if (data.relative is Relative.InitOwner or Relative.LinkOwner)
            StandAt(caster.transform.localPosition, caster.rotationAngle);
        else if (!data.IsOnTarget)
            ReportUnplaceable();
        else if (FindTarget() is { } target)
            StandAt(
                target.transform.localPosition + Vector3.up * (target.data.height * data.targetHeight),
                (data.useOwnerRotation ? caster : target).rotationAngle
            );
        else
            StandInFrontOf(caster);
    }

    UniversalUnit? FindTarget()
    {
        var targets = owner.targets;
        if (targets.Count == 0)
            return null;
        // Wraps a large id: 5 with 3 targets gives 2. A negative id keeps its sign (-1 gives -1),
        // so it is logged and treated as no target.
        int index = data.targetId % targets.Count;
        if (index >= 0)
            return targets[index];
        VirtualLog.Error($"idx : {index}, data.targetId : {data.targetId}, owner.targets.Count : {targets.Count}");
        return null;
    }

    void StandAt(Vector3 place, float heading) =>
        (localPosition, localRotation) = (place, Quaternion.Euler(0, heading, 0));

    void StandInFrontOf(UniversalUnit caster)
    {
        var ahead = MathX.DegreeDir3(caster.rotationAngle) * data.defaultDistanceTarget;
        localPosition = caster.transform.localPosition + ahead + Vector3.up * data.defaultHeight;
        // Freezes following roots too, so a target that appears later is not picked up before
        // Restart.
        cannotFoundTarget = noMoreUpdate = true;
    }

    void ReportUnplaceable()
    {
        if (data.relative is Relative.LinkOwnersBone or Relative.LinkMainCamera)
            VirtualLog.Error($"Relative.{data.relative} in UniversalEffect '{owner.data.name}'");
        VirtualLog.Error($"There is no target({data.relative})");
    }
}
