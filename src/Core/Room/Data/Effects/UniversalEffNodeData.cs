/*
 * Reads and writes one node of an effect's tree. The reading constructor builds its child nodes by
 * calling itself, and Write walks the same tree down through the children. Both go through the
 * fields in one fixed order, with a flag before the animators and before the bound, so a change to
 * one side has to be matched in the other.
 */
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

/// <summary>One transform of an effect, with its animators, its hit volume and the nodes below it.</summary>
public sealed class UniversalEffNodeData()
{
    const byte CapsuleKind = 0;
    const byte SlashKind = 1;

    // Far beyond any real effect; it keeps a damaged file from overflowing the stack.
    const int DeepestNode = 64;

    public UniversalEffNodeData(BinaryReader r, int depth = 0)
        : this()
    {
        // The check comes before any read, so the recursion stops at once: roots have depth 0,
        // depth 64 still loads and 65 throws.
        if (depth > DeepestNode)
            throw new InvalidDataException("Effect nodes are nested too deeply.");
        isTransformForInherit = r.ReadBoolean();
        localPosition = Parse.ReadVector3(r);
        localRotation = Parse.ReadQuaternion(r);
        localScale = Parse.ReadVector3(r);
        isRefMovingAtkRot = r.ReadBoolean();
        // After the flag for the whole list, each entry has a flag of its own; entries marked
        // absent are dropped, so the loaded list can be shorter than the stored count.
        if (r.ReadBoolean())
            animators =
            [
                .. r.ReadList(r => r.ReadBoolean() ? new UniversalAnimator(r) : null).OfType<UniversalAnimator>(),
            ];
        if (r.ReadBoolean())
            bound = ReadBound(r);
        childs = r.ReadChain(r => new UniversalEffNodeData(r, depth + 1));
    }

    public bool isTransformForInherit { get; init; }
    public Vector3 localPosition { get; init; }
    public Quaternion localRotation { get; init; } = Quaternion.identity;
    public Vector3 localScale { get; init; } = Vector3.one;

    /// <summary>On its first step the node takes the heading of the owner's moving attack.</summary>
    public bool isRefMovingAtkRot { get; init; }
    public List<UniversalAnimator> animators { get; init; } = [];
    public VirtualBoundData? bound { get; init; }
    public List<UniversalEffNodeData> childs { get; init; } = [];

    public void Write(BinaryWriter w)
    {
        w.Write(isTransformForInherit);
        w.Write(localPosition);
        w.Write(localRotation);
        w.Write(localScale);
        w.Write(isRefMovingAtkRot);
        WriteAnimators(w);
        WriteBound(w);
        w.WriteChain(childs, child => child.Write(w));
    }

    static VirtualBoundData? ReadBound(BinaryReader r) =>
        r.ReadByte() switch
        {
            CapsuleKind => new VirtualCapsuleData(r),
            SlashKind => new VirtualSlashData(r),
            _ => null,
        };

    void WriteAnimators(BinaryWriter w)
    {
        // An empty list is a single false with no count. Two animators give true, 2, then true and
        // the record, twice.
        w.Write(animators.Count > 0);
        if (animators.Count == 0)
            return;
        w.Write(animators.Count);
        foreach (var animator in animators)
        {
            w.Write(true);
            animator.Write(w);
        }
    }

    void WriteBound(BinaryWriter w)
    {
        w.Write(bound is not null);
        if (bound is null)
            return;
        // The kind byte picks the class that ReadBound constructs, so isCapsule has to agree with
        // the fields that the bound writes next.
        w.Write(bound.isCapsule ? CapsuleKind : SlashKind);
        bound.Write(w);
    }
}
