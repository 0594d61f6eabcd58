using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

/// <summary>The live effects of a room. Removals and, during a step, creations are deferred, so the walk needs no copy.</summary>
public sealed class UniversalEffMgr(UniversalCore core)
{
    public readonly UniversalCore core = core;
    public readonly Dictionary<int, UniversalEffect> effects = [];

    readonly Dictionary<int, UniversalEffect> waits = [];
    readonly HashSet<int> deletes = [];
    bool doNotInsertUID;

    /// <summary>An effect whose uid is taken is built and returned, but never stepped.</summary>
    public UniversalEffect? Create(
        int uid,
        string effName,
        UniversalUnit owner,
        IReadOnlyList<UniversalUnit?>? targets,
        AniCat cat
    )
    {
        if (UniversalEffectData.Get(effName) is not { } data)
        {
            VirtualLog.Error($"Can not Load {effName}.bin");
            return null;
        }
        var effect = new UniversalEffect(uid, data, owner, targets, cat);
        (doNotInsertUID ? waits : effects).TryAdd(uid, effect);
        return effect;
    }

    /// <summary>Removes an effect at the start of the next step.</summary>
    public void Remove(int uid) => deletes.Add(uid);

    public void RemoveImmediatly(int uid) => effects.Remove(uid);

    public void Update()
    {
        foreach (int uid in deletes)
            effects.Remove(uid);
        deletes.Clear();

        doNotInsertUID = true;
        foreach (var effect in effects.Values)
            effect.Update();
        doNotInsertUID = false;

        foreach (var (uid, effect) in waits)
            effects.TryAdd(uid, effect);
        waits.Clear();
    }

    /// <summary>The owner's animation was cut: its effects that end with a hurt owner end now.</summary>
    public void OnAnimationPain(UniversalUnit owner)
    {
        foreach (var effect in effects.Values)
        {
            if (effect.owner != owner || effect.catChanged)
                continue;
            effect.catChanged = true;
            if (effect.data.destroyWhenPain)
                Remove(effect.uid);
        }
    }
}
