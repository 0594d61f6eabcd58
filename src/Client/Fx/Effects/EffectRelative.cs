namespace Tarnvale.Client.Fx;

/// <summary>Places a part of an effect once, or links it for good, on the owner, a bone, a target or the camera.</summary>
public sealed class EffectRelative : Component
{
    [Authored]
    public Relative relative;

    /// <summary>An index into the effect's targets, wrapped round their number.</summary>
    [Authored]
    public int targetId = -1;

    [Authored]
    public bool useOwnerRotation;

    /// <summary>The share of a target's height to rise by. On the owner, only exactly 1 counts.</summary>
    [Authored]
    public float targetHeight;

    /// <summary>With <see cref="defaultDistanceTarget"/>, the spot in front of the owner that stands for no target.</summary>
    [Authored]
    public float defaultHeight;

    [Authored]
    public float defaultDistanceTarget = 8;

    /// <summary>The effect time of a one-time placement.</summary>
    [Authored]
    public float refTime;

    [Authored]
    public string boneName = EffectOwner.RootBoneName;

    [Authored]
    public bool independentWhenCatChanged;

    public Effect owner = null!;
    public bool cannotFoundTarget;

    /// <summary>Where the template has it, to which it goes back when its effect is kept for another use.</summary>
    Transform? home;
    int homeIndex;

    public bool IsOnTarget => relative is Relative.InitTarget or Relative.LinkTarget;

    bool IsPlacedOnce => relative is Relative.InitOwner or Relative.InitTarget;

    EffectOwner? Caster => owner.owner ? owner.owner : null;

    EffectOwner? Target =>
        owner.targets.Count > 0 && owner.targets[Math.Max(0, targetId) % owner.targets.Count] is var target && target
            ? target
            : null;

    public void BelongTo(Effect effect)
    {
        owner = effect;
        (home, homeIndex) = (Transform.Parent, Transform.SiblingIndex);
    }

    /// <summary>Leaves the unit, bone or camera that it hangs on; false if it has gone with that.</summary>
    public bool GoHome()
    {
        if (Transform.Parent == home)
            return true;
        if (!home)
            return false;
        Transform.SetParent(home, keepWorld: false);
        Transform.SiblingIndex = homeIndex;
        return true;
    }

    public void Initialize()
    {
        if (!IsPlacedOnce || refTime <= 0)
            Calculate();
    }

    public void Calculate()
    {
        Enabled = false;
        if (relative == Relative.Custom)
            return;
        var target = _get_target();
        if (target && IsPlacedOnce)
            StandAt(target);
        else if (target)
            LinkUnder(target);
        else if (IsOnTarget)
            StandInFrontOfOwner();
        else
            Log.Info($"Effect({owner.Name}) can not calculate Relative({relative})");
    }

    protected override void OnReused() => cannotFoundTarget = false;

    protected override void OnFrame()
    {
        if (owner.elapsed >= refTime)
            Calculate();
    }

    Transform? _get_target() =>
        relative switch
        {
            Relative.InitOwner or Relative.LinkOwner => Caster?.Transform,
            Relative.LinkOwnersBone => Caster?.GetBone(boneName),
            Relative.InitTarget or Relative.LinkTarget => Target?.Transform,
            Relative.LinkMainCamera => Camera.Main?.Transform,
            _ => null,
        };

    Vector3 Rise() =>
        IsOnTarget ? Vector3.Up * Target!.height * targetHeight
        : relative == Relative.InitOwner && targetHeight == 1 ? Vector3.Up * Caster!.height
        : Vector3.Zero;

    void StandAt(Transform target)
    {
        Transform.LocalPosition = target.Position + Rise();
        Transform.LocalRotation = (useOwnerRotation && Caster ? Caster.Transform : target).Rotation;
        Transform.LocalScale = target.WorldScale;
    }

    void LinkUnder(Transform target)
    {
        Transform.SetParent(target, keepWorld: false);
        Transform.InitTransform().LocalPosition = Rise();
        owner.outterRelatives.Add(this);
    }

    void StandInFrontOfOwner()
    {
        cannotFoundTarget = true;
        var (origin, forward) = Caster
            ? (Caster.Transform.Position, Caster.Transform.Forward)
            : (Vector3.Zero, Vector3.Forward);
        Transform.LocalPosition = origin + forward * defaultDistanceTarget + Vector3.Up * defaultHeight;
    }
}
