/*
 * Instantiates the captive's model under this object at start and pairs its clip states by name
 * with those of the UnitAnimator above it. Each late frame then copies the followed states and
 * samples the pose. Without a hero, a template or a full set of pairs, the object destroys itself.
 */
namespace Tarnvale.Client.Units;

/// <summary>A captive hero's model inside another unit, whose animation it mirrors state by state.</summary>
public sealed class LinkedUnit : Component
{
    /// <summary>The hero to show; by default the account's hero who is locked in the rift.</summary>
    public DictUnit? dictUnit;

    readonly List<(ClipState Mine, ClipState Target)> pairs = [];
    ClipPlayer? animation;

    protected override void OnStarted()
    {
        dictUnit ??= LockedHero();
        if (dictUnit is null || AssetMgr.obj.GetUnit(dictUnit.resource + "_captured") is not { } template)
        {
            Destroy(SceneObject);
            return;
        }

        animation = template.Instantiate(Transform).GetOrAddComponent<ClipPlayer>();
        // The model must not play by itself: its states only take values copied from the followed
        // unit.
        animation.PlayOnEnable = false;
        animation.Stop();
        if (PairStates(animation, GetComponentInParent<UnitAnimator>()!.animation))
            return;
        Log.Error("Linked Unit has no animation 'state.name'");
        Destroy(SceneObject);
    }

    protected override void OnLateFrame()
    {
        foreach (var (mine, target) in pairs)
        {
            mine.Enabled = target.Enabled;
            if (target.Enabled)
                (mine.Weight, mine.NormalizedTime) = (target.Weight, target.NormalizedTime);
        }
        animation?.Sample();
    }

    /// <summary>
    /// Prefers the first locked hero, then the last one owned; null when the account has none.
    /// </summary>
    static DictUnit? LockedHero()
    {
        var heroes = AccountData.hasUnits.Values;
        var hero = heroes.FirstOrDefault(unit => unit.m_bLock) ?? heroes.LastOrDefault();
        return hero is null ? null : DictUnit.Get(hero.idUnit);
    }

    /// <summary>
    /// Fails on the first followed state that the model lacks; extra states of the model are
    /// ignored.
    /// </summary>
    bool PairStates(ClipPlayer mine, ClipPlayer followed)
    {
        foreach (var target in followed.States)
        {
            if (mine[target.Name] is not { } state)
                return false;
            pairs.Add((state, target));
        }
        return true;
    }
}
