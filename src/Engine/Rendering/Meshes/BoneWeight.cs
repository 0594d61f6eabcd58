namespace Tarnvale.Engine.Rendering;

/// <summary>The up to four bones that move a vertex, and their shares, which add up to 1.</summary>
public readonly record struct BoneWeight(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights)
{
    /// <summary>A vertex that follows one bone alone.</summary>
    public BoneWeight(int bone)
        : this(bone, 0, 0, 0, Vector4.UnitX) { }

    internal int UsedSlots =>
        Weights.Z > 0 || Weights.W > 0 ? 4
        : Weights.Y > 0 ? 2
        : 1;

    /// <summary>The same shares for another bone list, where bone i has become <c>newIndices[i]</c>.</summary>
    public BoneWeight Remap(IReadOnlyList<int> newIndices) =>
        new(newIndices[Bone0], newIndices[Bone1], newIndices[Bone2], newIndices[Bone3], Weights);

    internal Matrix4x4 Blend(ReadOnlySpan<Matrix4x4> bones) =>
        bones[Bone0] * Weights.X + bones[Bone1] * Weights.Y + bones[Bone2] * Weights.Z + bones[Bone3] * Weights.W;
}
