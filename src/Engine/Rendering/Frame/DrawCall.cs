namespace Tarnvale.Engine.Rendering;

/// <summary>Some triangles of a mesh or a geometry, with all that is needed to draw them.</summary>
struct DrawCall
{
    public Material Material;
    public Mesh? Mesh;
    public int SubMesh;

    /// <summary>How many of the sub-meshes after that one are drawn with it.</summary>
    public int FurtherSubMeshes;
    public Geometry? Geometry;
    public int FirstIndex;
    public int IndexCount;
    public Matrix4x4 Matrix;

    /// <summary>For each bone, from the bind pose to the world; with further instances, theirs follow.</summary>
    public ArraySegment<Matrix4x4> Pose;
    public int FurtherInstances;

    /// <summary>Another call draws this one among its instances.</summary>
    public bool IsTaken;
    public Texture? Texture;

    /// <summary>For textures that have no wish of their own.</summary>
    public TextureWrap Wrap;
    public Rect? Scissor;

    /// <summary>Decides which lights shine on it.</summary>
    public Renderer? Renderer;

    public readonly bool IsMirrored => Matrix.GetDeterminant() < 0;

    public static bool Describe(Renderer renderer, int slot, in Viewpoint viewpoint, out DrawCall call)
    {
        call = new DrawCall { Renderer = renderer, Wrap = TextureWrap.Repeat };
        if (slot >= renderer.Materials.Length || renderer.Materials[slot] is not { } material)
            return false;
        call.Material = material;
        return renderer.Describe(slot, viewpoint, ref call);
    }
}
