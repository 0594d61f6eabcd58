namespace Tarnvale.Client.Fx;

/// <summary>
/// The root of an effect template: a timeline that switches its parts on and off and runs their animators. The root
/// stays at the world's origin; its <see cref="EffectRelative"/> parts do the placing.
/// </summary>
public sealed partial class Effect : Component
{
    /// <summary>Runs on unscaled time, whatever the owner's pace and the timers.</summary>
    [Authored]
    public bool isRealTime;

    [Authored]
    public bool hasAtkEvent;

    /// <summary>Dies when the owner is hurt, and follows the owner's pace in place of the timers.</summary>
    [Authored]
    public bool destroyWhenPain;

    /// <summary>The effect time at which it destroys itself; 0 or less for never.</summary>
    [Authored]
    public float estimatedTime = 1;

    public EffectOwner? owner;

    /// <summary>Room for as many as an attack of a crowd fight often has, since the effect is kept and played again.</summary>
    public List<EffectOwner?> targets = new(8);

    /// <summary>The owner's <see cref="AniCat"/> at creation, or -1.</summary>
    public int catWhenCreate = -1;

    public float elapsed;
    public float delta;

    /// <summary>The placers that left this object for a unit, a bone or the camera.</summary>
    public readonly List<EffectRelative> outterRelatives = [];

    /// <summary>Set by the creator right after <c>Create</c>, for parts that ask for one.</summary>
    public Texture?[]? customTextures;

    bool ownerExist;

    /// <summary>In the template's order, by which the room's data numbers them too.</summary>
    public EffectRelative[] relatives => field ??= GetComponentsInChildren<EffectRelative>(includeInactive: true);

    public EffectAnimator[] animators => field ??= GetComponentsInChildren<EffectAnimator>(includeInactive: true);

    public int GetRequiredTargets()
    {
        int required = hasAtkEvent ? 1 : 0;
        foreach (var placer in relatives)
            if (placer.IsOnTarget)
                required = Math.Max(required, placer.targetId + 1);
        return required;
    }

    public void SetCustomTransform(Vector3 p, Quaternion q)
    {
        foreach (var placer in relatives)
            if (placer.relative == Relative.Custom)
                (placer.Transform.LocalPosition, placer.Transform.LocalRotation) = (p, q);
    }

    /// <summary>Leaves every linked part where it is now, so that it outlives what it hung on.</summary>
    public void IndependentAll()
    {
        foreach (var placer in outterRelatives)
            if (placer)
                placer.Transform.SetParent(null);
    }

    protected override void OnCreated()
    {
        outterRelatives.Capacity = relatives.Length;
        foreach (var placer in relatives)
            placer.BelongTo(this);
        foreach (var animator in animators)
            animator.effect = this;
        var geometries = ListPool<EffectGeometry>.Take();
        SceneObject.CollectComponents(geometries, includeInactive: true);
        foreach (var geometry in geometries)
        {
            geometry.effect = this;
            geometry.PrepareMaterial();
        }
        ListPool<EffectGeometry>.Give(geometries);
        GroupAnimators();
    }

    void SetOwner(EffectOwner? newOwner)
    {
        owner = newOwner;
        ownerExist = newOwner;
        foreach (var placer in relatives)
            placer.Initialize();
        foreach (var animator in animators)
            animator.Initialize();
    }
}
