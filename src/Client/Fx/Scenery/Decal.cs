/*
 * Lays a texture, or the part of it that uvOffset and uvScale pick, on a flat quad round the
 * object's origin. A renderer that already has a mesh keeps it until Refresh is called.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Builds a quad on the ground, two units long and as wide as its part of the texture asks.</summary>
public sealed class Decal : Component
{
    [Authored]
    public Vector2 uvScale = Vector2.One;

    [Authored]
    public Vector2 uvOffset;

    public void Refresh()
    {
        if (GetComponent<MeshRenderer>() is not { Material.MainTexture: { } texture } renderer)
            return;
        // Half the width, against a half-length of 1: a 512 by 256 texture shown whole gives 2, so
        // the quad is 4 wide and 2 long.
        float w = texture.Size.X / texture.Size.Y * uvScale.X / uvScale.Y;
        var (min, max) = (uvOffset, uvOffset + uvScale);
        var mesh = renderer.OwnMesh;
        // OwnMesh may hold an earlier build, whose triangles must not outlive their corners.
        mesh.Clear();
        mesh.Name = "decal";
        mesh.Positions = [new(-w, 0, 1), new(w, 0, 1), new(-w, 0, -1), new(w, 0, -1)];
        mesh.Uv = [new(min.X, max.Y), max, min, new(max.X, min.Y)];
        mesh.Uv2 = mesh.Uv;
        mesh.Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up];
        mesh.SetTriangles([0, 1, 2, 2, 1, 3]);
    }

    protected override void OnCreated()
    {
        if (GetComponent<MeshRenderer>() is { Mesh: null })
            Refresh();
    }
}
