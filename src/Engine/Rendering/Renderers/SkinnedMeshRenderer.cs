namespace Tarnvale.Engine.Rendering;

/// <summary>Draws a mesh whose vertices follow bones.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MaxBones = 128;

    /// <summary>How far limbs may reach out of the bind pose's box, as a share of its diagonal.</summary>
    const float Reach = 0.6f;

    Matrix4x4[] pose = [];

    public SkinnedMeshRenderer() => CastsShadows = true;

    /// <summary>Embers that rise from the body ask for the pose between drawings too, first when it dies.</summary>
    protected override void OnMade()
    {
        base.OnMade();
        if (Mesh is not null)
            Array.Resize(ref pose, Mesh.BindPoses.Length);
    }

    /// <summary>One transform for each bind pose of the mesh.</summary>
    [Authored]
    public Transform[] Bones { get; set; } = [];

    /// <summary>The bone that carries the bounds along; the first bone when it is not one of them.</summary>
    [Authored]
    public Transform? RootBone { get; set; }

    public override Box3 Bounds =>
        IsSkinned ? Mesh!.Bounds.Transformed(SkinMatrix(Math.Max(0, Array.IndexOf(Bones, RootBone)))) : base.Bounds;

    internal override Box3 CullingBounds
    {
        get
        {
            var bounds = Bounds;
            return new Box3(bounds.Center, bounds.Size + new Vector3(bounds.Size.Length() * Reach));
        }
    }

    bool IsSkinned =>
        Mesh is { VertexCount: > 0, BindPoses.Length: > 0 } && Mesh.BoneWeights.Length == Mesh.VertexCount;

    /// <summary>Writes the present pose into a mesh without a skin, in this object's space.</summary>
    public void Bake(Mesh target)
    {
        if (Mesh is null)
            return;
        target.CopyFrom(Mesh);
        if (!IsSkinned)
            return;

        var bones = CurrentPose();
        var toLocal = Transform.WorldToLocal;
        Vector3[] positions = [.. Mesh.Positions];
        Vector3[] normals = [.. Mesh.Normals];
        for (int i = 0; i < positions.Length; i++)
        {
            var matrix = Mesh.BoneWeights[i].Blend(bones) * toLocal;
            positions[i] = Vector3.Transform(positions[i], matrix);
            if (i < normals.Length)
                normals[i] = Vector3.TransformNormal(normals[i], matrix).Normalized;
        }
        target.Positions = positions;
        target.Normals = normals;
    }

    /// <summary>Where a vertex is now, in world space.</summary>
    internal Vector3 PosedVertex(int index) =>
        Vector3.Transform(
            Mesh!.Positions[index],
            IsSkinned ? Mesh.BoneWeights[index].Blend(CurrentPose()) : Transform.LocalToWorld
        );

    internal override bool Describe(int slot, in Viewpoint viewpoint, ref DrawCall call)
    {
        if (!base.Describe(slot, viewpoint, ref call))
            return false;
        if (IsSkinned)
            call.Pose = CurrentPose();
        return true;
    }

    Matrix4x4[] CurrentPose()
    {
        Array.Resize(ref pose, Mesh!.BindPoses.Length);
        for (int i = 0; i < pose.Length; i++)
            pose[i] = SkinMatrix(i);
        return pose;
    }

    Matrix4x4 SkinMatrix(int bone) =>
        bone < Bones.Length && bone < Mesh!.BindPoses.Length && Bones[bone]
            ? Mesh.BindPoses[bone] * Bones[bone].LocalToWorld
            : Transform.LocalToWorld;
}
