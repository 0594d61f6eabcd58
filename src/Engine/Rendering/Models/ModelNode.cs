namespace Tarnvale.Engine.Rendering;

/// <summary>One object of a model. Parent and bones are indices into the model's nodes; a root's parent is -1.</summary>
public sealed record ModelNode(string Name, int Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public Mesh? Mesh { get; init; }
    public Material[] Materials { get; init; } = [];
    public int[] Bones { get; init; } = [];
}
