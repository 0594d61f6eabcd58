namespace Tarnvale.Client.Fx;

public sealed partial class Effect
{
    /// <summary>The room numbers a follow-up in the same way.</summary>
    const int InheritedUidOffset = 999;

    /// <summary>A hit ends it at once, without waiting for trails and particles.</summary>
    [Authored]
    public bool doNotNaturalDestroy;

    /// <summary>The follow-up effect, until it has been spawned.</summary>
    [Authored]
    public Template? inherit;

    [Authored]
    public Transform? transformForInherit;

    [Authored]
    public bool inheritWhenHit;

    [Authored]
    public bool inheritWhenDestroy;

    /// <summary>The effect time that spawns the follow-up; 0 or less for none.</summary>
    [Authored]
    public float inheritTime;

    /// <summary>Cancels the follow-up.</summary>
    public void MarkAsInherit() => inherit = null;

    /// <summary>Ends it on a hit: solid parts vanish, while trails and particles get the time to fade.</summary>
    public void NaturelDestroy()
    {
        float delay = doNotNaturalDestroy ? 0 : LongestFade();
        if (delay > 0)
            StopParts();
        if (inheritWhenHit)
            _Inherit();
        End(delay);
    }

    protected override void OnDestroyed()
    {
        if (isKept)
            return;
        Unregister();
        if (!effActivated)
            return;
        foreach (var placer in outterRelatives)
            if (placer)
                Destroy(placer.SceneObject);
        if (inheritWhenDestroy)
            _Inherit();
    }

    static Renderer? ShownRendererOf(Animators group) =>
        group.gameObject && group.gameObject.ActiveInHierarchy ? group.animators[0].geometry?.renderer : null;

    float LongestFade()
    {
        float longest = 0;
        foreach (var group in activated)
        {
            float fade = ShownRendererOf(group) switch
            {
                TrailRenderer trail => trail.Time,
                ParticleEmitter emitter => emitter.LongestLifetime,
                _ => 0,
            };
            longest = MathF.Max(longest, fade);
        }
        return longest;
    }

    void StopParts()
    {
        Enabled = false;
        foreach (var group in activated)
        {
            var renderer = ShownRendererOf(group);
            if (renderer is ParticleEmitter emitter)
                emitter.Stop();
            else if (renderer is not (null or TrailRenderer))
                renderer.Enabled = false;
        }
    }

    void _Inherit()
    {
        if (inherit is null)
            return;
        int heirUid = uid + InheritedUidOffset;
        if (Get(heirUid) is { } taken)
        {
            Log.Error($"Can not inherit({inherit.Name}) Same UID = {heirUid}\nAlready exist effect {taken.Name}");
            return;
        }
        var heir = Make(heirUid, inherit, owner, targets, catWhenCreate, OwnLayers, spawned: keptFor is not null);
        if (heir && transformForInherit)
            heir.SetCustomTransform(transformForInherit.Position, transformForInherit.Rotation);
        inherit = null;
    }
}
