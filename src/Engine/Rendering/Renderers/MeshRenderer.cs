namespace Tarnvale.Engine.Rendering;

/// <summary>Draws a mesh where its object stands. Materials beyond the last sub-mesh draw that one again.</summary>
public class MeshRenderer : Renderer
{
    Mesh? ownMesh;

    /// <summary>The mesh as assigned, which other renderers may use too.</summary>
    [Authored]
    public Mesh? Mesh { get; set; }

    /// <summary>The mesh after it has been replaced by a copy (or an empty mesh) that only this renderer uses.</summary>
    public Mesh OwnMesh
    {
        get
        {
            if (Mesh is null || Mesh != ownMesh)
                Mesh = ownMesh = Mesh is null ? new Mesh() : new Mesh(Mesh);
            return Mesh;
        }
    }

    /// <summary>The mesh is the template's again, and a copy of it is made anew when asked for.</summary>
    protected override void OnReused()
    {
        base.OnReused();
        ownMesh = null;
    }

    public override Box3 Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal override bool Describe(int slot, in Viewpoint viewpoint, ref DrawCall call)
    {
        if (Mesh is not { SubMeshCount: > 0, VertexCount: > 0 } || !Mesh || JoinsPrevious(slot))
            return false;
        call.Mesh = Mesh;
        call.SubMesh = Math.Min(slot, Mesh.SubMeshCount - 1);
        while (JoinsPrevious(slot + call.FurtherSubMeshes + 1))
            call.FurtherSubMeshes++;
        call.Matrix = Transform.LocalToWorld;
        return true;
    }

    /// <summary>Neighbouring sub-meshes with the same material are drawn in one call.</summary>
    bool JoinsPrevious(int slot) =>
        slot > 0 && slot < Math.Min(Mesh!.SubMeshCount, Materials.Length) && Materials[slot] == Materials[slot - 1];
}
