/*
 * Reads each vertex attribute of all primitives into one continuous stream, converting it to the
 * engine's space on the way. Stream fills in for primitives that lack an attribute, so that one
 * vertex index fits all the streams. Triangles follow, shifted by the vertices of earlier
 * primitives, then missing normals and, for a skinned mesh, the bone weights and bind poses.
 */
using Gltf = SharpGLTF.Schema2;

namespace Tarnvale.Engine.Rendering;

/// <summary>Joins the primitives of a glTF mesh into a mesh with one sub-mesh for each.</summary>
static class GltfMeshes
{
    public static Mesh Read(Gltf.Mesh source, Gltf.Skin? skin)
    {
        var mesh = new Mesh(source.Name ?? "")
        {
            Positions = Stream(
                source,
                "POSITION",
                (_, data) => data.AsVector3Array().Select(GltfSpace.Mirror),
                default
            ),
            Normals = Stream(
                source,
                "NORMAL",
                (_, data) => data.AsVector3Array().Select(GltfSpace.Mirror),
                Vector3.UnitY
            ),
            Colors = Stream(
                source,
                "COLOR_0",
                (primitive, data) =>
                    data.AsColorArray().Select(color => GltfSpace.FromLinear(Brightened(primitive, color))),
                Color.White
            ),
            Uv = Uvs(source, 0),
            Uv2 = Uvs(source, 1),
            Uv3 = Uvs(source, 2),
        };
        ReadTriangles(source, mesh);
        // Needs the triangles, so it comes after ReadTriangles. When only some primitives have
        // normals the stream is not empty, and the others keep the filler.
        if (mesh.Normals.IsEmpty)
            mesh.RecalculateNormals();
        if (skin != null)
            ReadSkin(source, skin, mesh);
        return mesh;
    }

    static void ReadTriangles(Gltf.Mesh source, Mesh mesh)
    {
        int first = 0;
        foreach (var primitive in source.Primitives)
        {
            // Swapping B and C makes up for the mirrored x, which would turn the faces inside out.
            // With four vertices before it, the triangle 0, 1, 2 becomes 4, 6, 5. The query reads
            // first only when it is spread below, so first may move on only after that.
            var corners = primitive
                .GetTriangleIndices()
                .SelectMany(t => new[] { first + t.A, first + t.C, first + t.B });
            // The current count is the next free index, so sub-meshes keep the order of the
            // primitives, as do the materials that Model lists.
            mesh.SetTriangles([.. corners], mesh.SubMeshCount);
            first += VertexCount(primitive);
        }
    }

    static void ReadSkin(Gltf.Mesh source, Gltf.Skin skin, Mesh mesh)
    {
        var joints = Stream(source, "JOINTS_0", (_, data) => data.AsVector4Array(), default(Vector4));
        // Where other primitives have these attributes, the vertices of one with neither hang
        // wholly on joint 0. Joint numbers index the skin's joints, the order that the bind poses
        // below and ModelNode.Bones keep too.
        var weights = Stream(source, "WEIGHTS_0", (_, data) => data.AsVector4Array(), Vector4.UnitX);
        mesh.BoneWeights = joints
            .Zip(weights, (j, w) => new BoneWeight((int)j.X, (int)j.Y, (int)j.Z, (int)j.W, w))
            .ToArray();
        mesh.BindPoses = Enumerable
            .Range(0, skin.JointsCount)
            .Select(i => GltfSpace.Mirror(skin.GetJoint(i).InverseBindMatrix))
            .ToArray();
    }

    static Vector2[] Uvs(Gltf.Mesh source, int set) =>
        Stream(source, $"TEXCOORD_{set}", (_, data) => data.AsVector2Array().Select(GltfSpace.MirrorUv), default);

    /// <summary>A colour as bright as it was before it was scaled down to fit the file.</summary>
    static Vector4 Brightened(Gltf.MeshPrimitive primitive, Vector4 color) =>
        primitive.Extras?[GltfSpace.ColorScale]?.GetValue<float>() is { } scale
            ? color with
            {
                X = color.X * scale,
                Y = color.Y * scale,
                Z = color.Z * scale,
            }
            : color;

    /// <summary>Empty when no primitive has the attribute; those that lack it get the filler.</summary>
    static T[] Stream<T>(
        Gltf.Mesh source,
        string attribute,
        Func<Gltf.MeshPrimitive, Gltf.Accessor, IEnumerable<T>> read,
        T filler
    ) =>
        source.Primitives.Any(primitive => primitive.GetVertexAccessor(attribute) != null)
            ?
            [
                .. source.Primitives.SelectMany(primitive =>
                    primitive.GetVertexAccessor(attribute) is { } data
                        ? read(primitive, data)
                        : Enumerable.Repeat(filler, VertexCount(primitive))
                ),
            ]
            : [];

    static int VertexCount(Gltf.MeshPrimitive primitive) => primitive.GetVertexAccessor("POSITION").Count;
}
