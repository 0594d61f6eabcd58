using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

/// <summary>
/// The live effects of a room. Removals and, during a step, creations are deferred, so the walk needs no copy. An
/// effect that leaves the list is kept, by its data, and set up again for the next effect of the same data.
/// </summary>
public sealed class UniversalEffMgr(UniversalCore core)
{
    public readonly UniversalCore core = core;
    public readonly Dictionary<int, UniversalEffect> effects = [];

    readonly Dictionary<int, UniversalEffect> waits = [];
    readonly HashSet<int> deletes = [];
    readonly Dictionary<UniversalEffectData, Stack<UniversalEffect>> spares = [];

    /// <summary>Spares are made one a unit that can create the effect, up to this many; more grow on demand.</summary>
    const int MostPreparedOfOne = 16;

    readonly Dictionary<UniversalEffectData, int> preparedOf = [];
    bool doNotInsertUID;
    int prepared;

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
        var effect = Reused(data, uid, owner, targets, cat) ?? new UniversalEffect(uid, data, owner, targets, cat);
        // One that is not taken in stays with its creator, and so is not kept for reuse.
        (doNotInsertUID ? waits : effects).TryAdd(uid, effect);
        return effect;
    }

    /// <summary>
    /// Builds, before any tick needs them, a spare of each effect that the unit can create and of those that they create
    /// in turn, up to <see cref="MostPreparedOfOne"/> of one effect, and makes room for them in the lists of the live ones, and in each spare for the targets of a room of
    /// that many units.
    /// </summary>
    public void Prepare(UniversalUnit unit, int unitCount)
    {
        HashSet<UniversalEffectData> seen = [];
        Queue<string> names = new(unit.EffectNames());
        while (names.TryDequeue(out var name))
        {
            if (UniversalEffectData.Get(name) is not { } data || !seen.Add(data))
                continue;
            if (preparedOf.GetValueOrDefault(data) < MostPreparedOfOne)
            {
                Keep(new UniversalEffect(0, data, unit, null, AniCat.None));
                preparedOf[data] = preparedOf.GetValueOrDefault(data) + 1;
                prepared++;
            }
            foreach (string next in CreatedBy(data))
                names.Enqueue(next);
        }
        foreach (var (_, kept) in spares)
        foreach (var spare in kept)
            spare.ReserveTargets(unitCount);
        effects.EnsureCapacity(prepared);
        waits.EnsureCapacity(prepared);
        deletes.EnsureCapacity(prepared);
    }

    /// <summary>Removes an effect at the start of the next step.</summary>
    public void Remove(int uid) => deletes.Add(uid);

    public void RemoveImmediatly(int uid) => Drop(uid);

    public void Update()
    {
        foreach (int uid in deletes)
            Drop(uid);
        deletes.Clear();

        doNotInsertUID = true;
        foreach (var (_, effect) in effects)
            effect.Update();
        doNotInsertUID = false;

        foreach (var (uid, effect) in waits)
        {
            if (!effects.TryAdd(uid, effect))
                Keep(effect);
        }
        waits.Clear();
    }

    /// <summary>The owner's animation was cut: its effects that end with a hurt owner end now.</summary>
    public void OnAnimationPain(UniversalUnit owner)
    {
        foreach (var (_, effect) in effects)
        {
            if (effect.owner != owner || effect.catChanged)
                continue;
            effect.catChanged = true;
            if (effect.data.destroyWhenPain)
                Remove(effect.uid);
        }
    }

    UniversalEffect? Reused(
        UniversalEffectData data,
        int uid,
        UniversalUnit owner,
        IReadOnlyList<UniversalUnit?>? targets,
        AniCat cat
    )
    {
        if (!spares.TryGetValue(data, out var kept) || !kept.TryPop(out var effect))
            return null;
        effect.Start(uid, owner, targets, cat);
        return effect;
    }

    void Drop(int uid)
    {
        if (effects.Remove(uid, out var effect))
            Keep(effect);
    }

    void Keep(UniversalEffect effect)
    {
        effect.End();
        if (!spares.TryGetValue(effect.data, out var kept))
            spares[effect.data] = kept = new();
        kept.Push(effect);
    }

    /// <summary>The successor and the effects that the nodes' events create.</summary>
    static IEnumerable<string> CreatedBy(UniversalEffectData data)
    {
        if (data.inherit.Length > 0)
            yield return data.inherit;
        Stack<UniversalEffNodeData> nodes = new(data.relatives.SelectMany(relative => relative.childs));
        while (nodes.TryPop(out var node))
        {
            foreach (var child in node.childs)
                nodes.Push(child);
            foreach (var animator in node.animators)
            {
                if (animator.type == EffectAnimatorType.Event)
                    foreach (string name in UniversalUnit.CreatedBy(animator.eventRunner))
                        yield return name;
            }
        }
    }
}
