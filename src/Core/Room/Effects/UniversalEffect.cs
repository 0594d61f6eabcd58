using System.Globalization;
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

/// <summary>
/// The room's counterpart of a visual effect: trees of moving transforms that carry hit volumes and fire their owner's
/// events from a clock of their own. Its room keeps it once it has ended and sets it up again for the next effect of the
/// same data, so nothing may hold on to an effect, or to its nodes, after it has left the room's list.
/// </summary>
public sealed class UniversalEffect : UniversalCore
{
    const int InheritedUidOffset = 999;

    public readonly UniversalEffectData data;
    public AniCat catWhenCreate;
    public readonly UniversalRelative[] relatives;

    /// <summary>Hit-stops that are running, each until a real time.</summary>
    readonly List<(float Scale, double End)> limitedTimer = new(UniversalUnit.TimerCapacity);
    readonly List<UniversalUnit?> targetList = [];

    /// <summary>A successor is still to be created.</summary>
    bool inherit;
    string? uidText;

    internal UniversalEffect(
        int uid,
        UniversalEffectData data,
        UniversalUnit owner,
        IReadOnlyList<UniversalUnit?>? targets,
        AniCat cat
    )
        : base(owner)
    {
        this.data = data;
        this.owner = owner;
        relatives = new UniversalRelative[data.relatives.Count];
        for (int i = 0; i < relatives.Length; i++)
            relatives[i] = new(this, data.relatives[i]);
        Start(uid, owner, targets, cat);
    }

    public int uid { get; private set; }
    public UniversalUnit owner { get; private set; }

    /// <summary>A copy of the creator's targets when it was made.</summary>
    public IReadOnlyList<UniversalUnit?> targets => targetList;

    public string strUid => uidText ??= uid.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where a successor is placed.</summary>
    public Transform? transformForInherit { get; internal set; }
    public float elapsed { get; private set; }

    /// <summary>How far the effect's clock advanced in the latest step.</summary>
    public float delta { get; private set; }
    public float timeScale { get; private set; } = 1;

    /// <summary>The owner has left the animation that created the effect.</summary>
    public bool catChanged { get; internal set; }

    /// <summary>Makes the effect new: at its start, with this uid, owner and targets, and its nodes as the data places them.</summary>
    internal void Start(int uid, UniversalUnit owner, IReadOnlyList<UniversalUnit?>? targets, AniCat cat)
    {
        ShareWorldOf(owner);
        (this.uid, this.owner, catWhenCreate, uidText) = (uid, owner, cat, null);
        targetList.Clear();
        for (int i = 0; i < (targets?.Count ?? 0); i++)
            targetList.Add(targets![i]);
        inherit = data.inherit.Length > 0;
        (elapsed, delta, timeScale, catChanged) = (0, 0, 1, false);
        limitedTimer.Clear();
        foreach (var relative in relatives)
            relative.Restart();
    }

    internal void ReserveTargets(int count) => targetList.EnsureCapacity(count);

    /// <summary>Lets go of the units that the ended effect knew.</summary>
    internal void End()
    {
        targetList.Clear();
        limitedTimer.Clear();
    }

    public void Update()
    {
        if (IsOwnerInterrupted())
        {
            effMgr.Remove(uid);
            return;
        }
        delta = time.deltaTime * CurrentTimeScale();
        elapsed += delta;
        if (inherit && data.inheritTime > 0 && elapsed >= data.inheritTime)
            Inherit();

        bool alive = false;
        foreach (var relative in relatives)
            alive |= relative.Update();
        if (alive)
            return;
        OnDestroy(destroyByHit: false);
        effMgr.Remove(uid);
    }

    /// <summary>Hit-stop: slows the effect for some real seconds. Of several, the slowest holds.</summary>
    public void AddTimer(float timeScale, float lengthRealtime)
    {
        limitedTimer.Add((timeScale, time.realtimeSinceStartup + lengthRealtime));
        this.timeScale = MathX.Min(this.timeScale, timeScale);
    }

    public void OnDestroy(bool destroyByHit)
    {
        if (inherit && (destroyByHit ? data.inheritWhenHit : data.inheritWhenDestroy))
            Inherit();
    }

    public bool IsHit2Inherit() => inherit && transformForInherit && data.inheritWhenHit;

    public void SetCustomTransform(Vector3 p, Quaternion q)
    {
        foreach (var relative in relatives)
        {
            if (relative.data.relative == Relative.Custom)
                (relative.localPosition, relative.localRotation) = (p, q);
        }
    }

    /// <summary>Only the owner's first change of animation counts: a later hurt no longer ends the effect.</summary>
    bool IsOwnerInterrupted()
    {
        if (!data.destroyWhenPain || catChanged || owner.cat == catWhenCreate)
            return false;
        catChanged = true;
        return owner.cat is AniCat.Pain or AniCat.Agony or AniCat.Down;
    }

    float CurrentTimeScale()
    {
        if (data.isRealTime)
            return 1;
        if (data.destroyWhenPain)
            return owner.timeScale;
        DropEndedTimers();
        return timeScale;
    }

    void DropEndedTimers()
    {
        timeScale = 1;
        for (int i = limitedTimer.Count - 1; i >= 0; i--)
        {
            if (time.realtimeSinceStartup >= limitedTimer[i].End)
                limitedTimer.RemoveAt(i);
            else
                timeScale = MathX.Min(timeScale, limitedTimer[i].Scale);
        }
    }

    void Inherit()
    {
        inherit = false;
        var successor = effMgr.Create(uid + InheritedUidOffset, data.inherit, owner, targets, catWhenCreate);
        if (transformForInherit)
            successor?.SetCustomTransform(transformForInherit.position, transformForInherit.rotation);
    }
}
