/*
 * Builds a skeleton from a statement tree and answers lookups by name, side and branch. The
 * constructor walks the children in order: one bone statement adds the whole tree through AddBone,
 * and each arm or leg picks three bones already in it, so limbs must follow the root. A bone's
 * index is its identity in parents, limbs and postures.
 */
using System.Numerics;
using System.Text.RegularExpressions;

namespace Tarnvale.ContentBuilder;

/// <summary>A skeleton. Parents stand before their children; names that end in L and R are each other's mirror.</summary>
public sealed partial class Rig
{
    readonly List<Bone> bones = [];
    readonly List<Limb> limbs = [];

    public Rig(Statement source)
    {
        foreach (var statement in source.Children)
            if (statement.Verb is "arm" or "leg")
                AddLimb(statement);
            else if (bones.Count == 0)
                AddBone(statement, -1, mirrored: false);
            else
                throw statement.Fault("A rig has one root bone.");
        if (bones.Count == 0)
            throw source.Fault("A rig needs a bone.");
    }

    public IReadOnlyList<Bone> Bones => bones;
    public IReadOnlyList<Limb> Limbs => limbs;

    /// <summary>
    /// Works within channels and joined names too: "ArmL.at" becomes "ArmR.at". A name without a
    /// side comes back unchanged.
    /// </summary>
    public static string OtherSide(string names) => Side().Replace(names, side => side.Value == "L" ? "R" : "L");

    /// <summary>
    /// Gives -1 when there is no such bone.
    /// </summary>
    public int IndexOf(string name) => bones.FindIndex(bone => bone.Name == name);

    public int Find(string name, Statement asker) =>
        IndexOf(name) is >= 0 and var index ? index : throw asker.Fault($"There is no bone '{name}'.");

    /// <summary>
    /// Climbs through the parents until it meets the branch or passes the root; a bone is in its
    /// own branch.
    /// </summary>
    public bool IsInBranch(int bone, int branch) =>
        bone == branch || bone > 0 && IsInBranch(bones[bone].Parent, branch);

    /// <summary>The bone's rest position in its parent.</summary>
    public Vector3 Offset(int index) =>
        bones[index].Position - (bones[index].Parent < 0 ? default : bones[bones[index].Parent].Position);

    /// <summary>"Name x,y,z", with "mirror" for a branch that the other side has too.</summary>
    void AddBone(Statement source, int parent, bool mirrored)
    {
        string name = mirrored ? OtherSide(source.Verb) : source.Verb;
        if (IndexOf(name) >= 0)
            throw source.Fault($"There are two bones named '{name}'.");
        int index = bones.Count;
        // Positions are in the figure's space, children's included, so each is flipped by itself.
        // Adding the bone before its children keeps parents first.
        bones.Add(new(name, parent, source.ParseVector(source.Word(0)) * Flip(mirrored)));
        foreach (var child in source.Children)
            AddBone(child, index, mirrored);
        // The whole branch is added again under the same parent. Its names need an L or R, or the
        // copy clashes with the first.
        if (source.Has("mirror") && !mirrored)
            AddBone(source, parent, mirrored: true);
    }

    void AddLimb(Statement source)
    {
        source.Allow("pole");
        foreach (bool mirrored in source.Has("mirror") ? [false, true] : new[] { false })
        {
            int end = Find(mirrored ? OtherSide(source.Name) : source.Name, source);
            int lower = bones[end].Parent;
            // The upper bone must not be the root, because Posture needs a parent to aim it from.
            if (lower <= 0 || bones[lower].Parent <= 0)
                throw source.Fault("A limb is three bones below the root.");
            limbs.Add(
                new(bones[lower].Parent, lower, end, source.Vector("pole") * Flip(mirrored), source.Verb == "arm")
            );
        }
    }

    static Vector3 Flip(bool mirrored) => new(mirrored ? -1 : 1, 1, 1);

    /// <summary>
    /// Matches a capital L or R that follows a small letter or digit and ends a word.
    /// </summary>
    [GeneratedRegex(@"(?<=[a-z0-9])[LR]\b")]
    private static partial Regex Side();
}
