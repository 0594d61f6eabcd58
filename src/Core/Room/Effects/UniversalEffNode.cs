using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

/// <summary>One transform of a running effect: its animators move it and fire events, and it may carry a hit volume.</summary>
public sealed partial class UniversalEffNode : Transform
{
    const int NoZone = -1;

    public readonly UniversalEffect owner;

    /// <summary>The root of the node's tree; its forward is the direction in which the node's attacks push.</summary>
    public readonly UniversalRelative relative;
    public readonly UniversalEffNodeData data;
    public readonly VirtualBound? bound;
    public readonly UniversalEffNode[] childs;

    int lastEvent = -1;
    int zone = NoZone;
    bool mustRefMovingAtkRotation;
    UniversalEffExtraData? extraData;

    UniversalEffNode(UniversalEffNodeData data, Transform above, UniversalRelative relative)
    {
        (owner, this.relative, this.data, parent) = (relative.owner, relative, data, above);
        if (data.isTransformForInherit)
            owner.transformForInherit = this;
        bound = data.bound switch
        {
            VirtualCapsuleData capsule => new VirtualCapsule(capsule, this, owner.time),
            VirtualSlashData slash => new VirtualSlash(slash, this, owner.time),
            _ => null,
        };
        childs = Build(data.childs, this, relative);
    }

    UniversalUnit Caster => owner.owner;

    /// <summary>Back where the data places the node, with no event fired yet, and so are the nodes below it.</summary>
    internal void Restart()
    {
        (localPosition, localRotation, localScale) = (data.localPosition, data.localRotation, data.localScale);
        (lastEvent, zone, mustRefMovingAtkRotation) = (-1, NoZone, data.isRefMovingAtkRot);
        extraData?.Restart(owner.uid);
        bound?.Invalidate();
        foreach (var child in childs)
            child.Restart();
    }

    public void Update()
    {
        if (mustRefMovingAtkRotation)
        {
            mustRefMovingAtkRotation = false;
            rotation = Quaternion.Euler(0, Caster.movingAtkRotation, 0);
        }
        foreach (var animator in data.animators)
        {
            if (LocalTimeOf(animator) is { } localTime)
                OnAnimation(animator, localTime, animator.RATE(localTime / animator.length));
        }
        foreach (var child in childs)
            child.Update();
    }

    internal static UniversalEffNode[] Build(
        List<UniversalEffNodeData> records,
        Transform above,
        UniversalRelative relative
    )
    {
        UniversalEffNode[] nodes = records.Count == 0 ? [] : new UniversalEffNode[records.Count];
        for (int i = 0; i < nodes.Length; i++)
            nodes[i] = new(records[i], above, relative);
        return nodes;
    }

    /// <summary>Seconds into the animator's current run; null before its first run and after its last.</summary>
    /// <remarks>
    /// Each run starts where the one before ended, and a repeat of 0 runs for ever, as the clients' animators run, so a
    /// repeated volume is where the players see it: one measured always from the first start would run only a step or
    /// two past its first run, or run on past its end.
    /// </remarks>
    float? LocalTimeOf(UniversalAnimator animator)
    {
        float sinceStart = owner.elapsed - animator.globalStartTime;
        bool finished = animator.repeat > 0 && sinceStart >= animator.repeat * animator.length;
        return sinceStart < 0 || finished || animator.length <= 0 ? null : sinceStart % animator.length;
    }

    void OnAnimation(UniversalAnimator animator, float localTime, float rate)
    {
        var value = Vector3.LerpUnclamped(animator.s, animator.e, rate);
        switch (animator.type)
        {
            case EffectAnimatorType.Pos:
                localPosition = value;
                break;
            case EffectAnimatorType.PosX:
                localPosition = localPosition with { x = value.x };
                break;
            case EffectAnimatorType.PosY:
                localPosition = localPosition with { y = value.x };
                break;
            case EffectAnimatorType.PosZ:
                localPosition = localPosition with { z = value.x };
                break;
            case EffectAnimatorType.WholeScale:
                localScale = Vector3.one * value.x;
                break;
            case EffectAnimatorType.Euler:
                localRotation = Quaternion.Euler(value);
                break;
            case EffectAnimatorType.Curved:
                OnCurvedPath(animator.catmulls, rate);
                break;
            case EffectAnimatorType.Contact:
                OnContact();
                break;
            case EffectAnimatorType.Event:
                OnEvent(animator.eventRunner, localTime);
                break;
            case EffectAnimatorType.Homing:
                OnHoming(animator.targetIndex, moveSpeed: value.x, turnSpeed: value.y);
                break;
            case EffectAnimatorType.HomingEx:
                OnHomingEx(animator, rate);
                break;
            case EffectAnimatorType.MagnetTarget:
                OnMagnetTarget(animator);
                break;
        }
    }

    void OnCurvedPath(List<Catmull3> segments, float rate)
    {
        if (segments.Count == 0)
            return;
        float along = segments.Count * rate;
        int index = MathX.Clamp(MathX.FloorToInt(along), 0, segments.Count - 1);
        position = parent!.TransformPoint(segments[index].Get(along - index));
    }

    void OnContact()
    {
        if (FindZone())
            position = OnGround(position);
    }

    void OnEvent(EventRunner? runner, float localTime)
    {
        if (!runner)
            return;
        var context = Caster.eventData;
        (context.elapsed, context.effNode) = (localTime, this);
        while (runner.Run(ref lastEvent, context)) { }
    }

    bool FindZone()
    {
        if (zone == NoZone)
            zone = Caster.zone;
        return zone != NoZone;
    }

    Vector3 OnGround(Vector3 point) => point with { y = owner.field.GetHeight(zone, point) };
}
