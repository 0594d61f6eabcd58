using System.Numerics;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.ContentBuilder;

/// <summary>Makes meshes of faces, and glTF binaries of meshes.</summary>
public static class ModelFile
{
    /// <summary>Each mesh gets a node of its name. With a rig the file holds the skeleton too, and the meshes are skinned.</summary>
    /// <param name="material">The name of a material asset; without one, the meshes are drawn as figures.</param>
    /// <param name="scale">Of the skeleton, about its feet.</param>
    public static byte[] Write(
        IEnumerable<KeyValuePair<string, List<Face>>> meshes,
        Rig? rig = null,
        string? material = null,
        float scale = 1
    )
    {
        ModelNode[] bones = rig == null ? [] : [.. rig.Bones.Select((_, i) => BoneNode(rig, i, i == 0 ? scale : 1))];
        var drawn = meshes.Select(mesh => new ModelNode(mesh.Key, -1, default, Quaternion.Identity, Vector3.One)
        {
            Mesh = MeshOf(mesh.Key, mesh.Value, rig),
            Bones = [.. Enumerable.Range(0, bones.Length)],
            Materials = material == null ? [] : [new Material(Shader.Find("Figure"))],
        });
        return GltfWriter.Write(new Model([.. bones, .. drawn]), _ => material!);
    }

    /// <summary>The vertices are the faces' corners, in order.</summary>
    public static Mesh MeshOf(string name, IReadOnlyList<Face> faces, Rig? rig = null)
    {
        var corners = faces.SelectMany(face => face.Corners).ToArray();
        var mesh = new Mesh(name)
        {
            Positions = Array.ConvertAll(corners, corner => corner.Position),
            Normals = faces.SelectMany(face => Enumerable.Repeat(face.Normal, face.Corners.Length)).ToArray(),
            Colors = faces.SelectMany(face => Enumerable.Repeat(face.Color, face.Corners.Length)).ToArray(),
        };
        mesh.SetTriangles([.. Indices(faces)], 0);
        if (rig == null)
            return mesh;
        mesh.BoneWeights = Array.ConvertAll(corners, corner => WeightOf(corner, rig));
        mesh.BindPoses = rig.Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Position)).ToArray();
        return mesh;
    }

    static ModelNode BoneNode(Rig rig, int index, float scale) =>
        new(rig.Bones[index].Name, rig.Bones[index].Parent, rig.Offset(index) * scale, Quaternion.Identity, new(scale));

    static IEnumerable<int> Indices(IEnumerable<Face> faces)
    {
        int first = 0;
        foreach (var face in faces)
        {
            foreach (int corner in face.Triangles().SelectMany(t => new[] { t.A, t.B, t.C }))
                yield return first + corner;
            first += face.Corners.Length;
        }
    }

    static BoneWeight WeightOf(Corner corner, Rig rig)
    {
        int[] bones = corner.Bones is { } names ? [.. names.Split('+').Take(4).Select(rig.IndexOf)] : [0];
        var weights = new Vector4([
            .. Enumerable.Range(0, 4).Select(slot => slot < bones.Length ? 1f / bones.Length : 0),
        ]);
        return new(
            bones[0],
            bones.ElementAtOrDefault(1),
            bones.ElementAtOrDefault(2),
            bones.ElementAtOrDefault(3),
            weights
        );
    }
}
