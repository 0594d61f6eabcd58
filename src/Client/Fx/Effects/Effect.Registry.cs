using System.Globalization;

namespace Tarnvale.Client.Fx;

public sealed partial class Effect
{
    /// <summary>Asks for a uid to be issued; any other is one that the room uses for the same effect.</summary>
    public const int AUTO_ISSUE_UID = 0;

    /// <summary>Real seconds for which a ban holds.</summary>
    const float EXPIRATION_BAN = 2;
    const int OwnLayers = -1;

    /// <summary>False while a scene is being left: dying effects then neither tidy up nor spawn follow-ups.</summary>
    public static bool effActivated = true;

    /// <summary>With room for a crowd fight's busiest moment, so that a new peak of effects does not grow it.</summary>
    static readonly Dictionary<int, Effect> effects = new(1024);
    static readonly Dictionary<int, float> banned = [];
    static int newUid;

    public int uid = -1;

    bool catChanged;
    int strUidOf;

    public static Effect Create(Template template, EffectOwner? owner, int forceLayer = OwnLayers) =>
        Create(AUTO_ISSUE_UID, template, owner, null, -1, forceLayer)!;

    public static Effect Create(Template template, EffectOwner? owner, IEnumerable<EffectOwner?>? targets, int cat) =>
        Create(AUTO_ISSUE_UID, template, owner, targets, cat)!;

    /// <summary>Returns null, once, for a banned uid.</summary>
    public static Effect? Create(
        int effUid,
        Template template,
        EffectOwner? owner,
        IEnumerable<EffectOwner?>? targets,
        int cat,
        int forceLayer = OwnLayers
    ) => Make(effUid, template, owner, targets, cat, forceLayer, spawned: false);

    /// <summary>
    /// Creates an effect for a caller that holds on to it no longer than the frame. Once it ends by itself, it is kept
    /// and set back for the next spawn of its template, which then plays as a new one would. Null, once, for a banned uid.
    /// </summary>
    public static Effect? Spawn(
        int effUid,
        Template template,
        EffectOwner? owner,
        IEnumerable<EffectOwner?>? targets,
        int cat
    ) => Make(effUid, template, owner, targets, cat, OwnLayers, spawned: true);

    static Effect? Make(
        int effUid,
        Template template,
        EffectOwner? owner,
        IEnumerable<EffectOwner?>? targets,
        int cat,
        int forceLayer,
        bool spawned
    )
    {
        if (effUid != AUTO_ISSUE_UID && ReleaseBanned(effUid))
            return null;
        var effect = spawned ? Reuse(template) : template.Instantiate<Effect>();
        if (forceLayer != OwnLayers)
            Any.SetAllLayer(effect, forceLayer);
        if (targets is not null)
            effect.targets.AddRange(targets);
        effect.catWhenCreate = cat;
        effect.SetUID(effUid);
        effect.SetOwner(owner);
        return effect;
    }

    public static Effect? Get(int uid) => effects.GetValueOrDefault(uid);

    /// <summary>Refuses the late creation of an effect whose hit the room has already reported.</summary>
    public static void Ban(int uid)
    {
        DropExpiredBans();
        banned[uid] = Clock.RealTime;
    }

    public static bool ReleaseBanned(int uid)
    {
        DropExpiredBans();
        return banned.Remove(uid);
    }

    /// <summary>Only the owner's first change of category after its creation touches an effect.</summary>
    public static void OnAnimationChanged(EffectOwner owner, AniCat cat = AniCat.Pain)
    {
        foreach (var effect in effects.Values)
            if (effect.owner == owner && !effect.catChanged)
                effect.OnFirstCategoryChange(cat);
    }

    public static void RemoveUnitOwned(EffectOwner owner)
    {
        foreach (var effect in effects.Values)
            if (effect.owner == owner)
                effect.End();
    }

    /// <summary>
    /// Ends at once what the owner's clips made, which its moves leave behind, and keeps what it wears, such as the
    /// signs of its buffs and the glow of its weapon.
    /// </summary>
    public static void EndMovesOf(EffectOwner owner)
    {
        foreach (var effect in effects.Values)
            if (effect.owner == owner && effect.catWhenCreate >= 0)
                effect.End();
    }

    static void DropExpiredBans()
    {
        foreach (var (uid, stamp) in banned)
            if (Clock.RealTime > stamp + EXPIRATION_BAN)
                banned.Remove(uid);
    }

    /// <summary>The uid, or -1 while no uid is registered for this effect.</summary>
    public int registeredUid => Get(uid) == this ? uid : -1;

    /// <summary>The <see cref="registeredUid"/> as the room writes it, made when first asked for.</summary>
    public string strUid
    {
        get
        {
            if (Get(uid) != this)
                return "-1";
            if (field is null || strUidOf != uid)
                (field, strUidOf) = (uid.ToString(CultureInfo.InvariantCulture), uid);
            return field;
        }
    }

    void SetUID(int inheritedUid)
    {
        uid = inheritedUid != AUTO_ISSUE_UID ? inheritedUid : newUid++;
        if (!effects.TryAdd(uid, this))
            Log.Error($"Requested same effect key {Name}({uid}) with {effects[uid].Name}");
    }

    void Unregister()
    {
        if (Get(uid) == this)
            effects.Remove(uid);
    }

    void OnFirstCategoryChange(AniCat cat)
    {
        catChanged = true;
        if (destroyWhenPain && cat is AniCat.Pain or AniCat.Agony or AniCat.Down or AniCat.Die)
        {
            End();
            return;
        }
        foreach (var placer in outterRelatives)
            if (placer && placer.independentWhenCatChanged)
                placer.Transform.SetParent(null);
    }
}
