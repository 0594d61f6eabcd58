/*
 * Builds a glTF file in memory and returns its bytes. For a model, AddNodes first recreates the
 * whole tree; then each node with a mesh gets one primitive per sub-mesh and, if it has bones, a
 * skin that refers back to the list of nodes. For a clip, each track gets a node and up to three
 * channels. Geometry and poses go through the same mirrors as on reading, while colours take the
 * opposite conversion. A writer holds the state of a single file, so each Write makes its own.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Tarnvale.Engine.Animation;
using Gltf = SharpGLTF.Schema2;

namespace Tarnvale.Engine.Rendering;

/// <summary>Writes models and clips that were made in code, in the engine's space, as standard glTF binaries.</summary>
public sealed class GltfWriter
{
    readonly Gltf.ModelRoot file = Gltf.ModelRoot.CreateModel();
    readonly Dictionary<Material, Gltf.Material> materials = [];

    GltfWriter() => file.DefaultScene = file.UseScene(0);

    /// <param name="describe">Gives the asset name or inline text that a material is read back from. By default only the shader is kept.</param>
    public static byte[] Write(Model model, Func<Material, string>? describe = null)
    {
        var writer = new GltfWriter();
        // All nodes exist before any skin is made, because a bone may stand later in the list than
        // the mesh it moves. The list matches model.Nodes index by index, which the Zip below and
        // AddSkin rely on.
        var nodes = writer.AddNodes(model);
        foreach (var (source, node) in model.Nodes.Zip(nodes).Where(pair => pair.First.Mesh is not null))
        {
            node.Mesh = writer.AddMesh(source, describe ?? (material => $"shader: {material.Shader.Name}"));
            if (source.Bones.Length > 0)
                node.Skin = writer.AddSkin(source, nodes);
        }
        return writer.ToBytes();
    }

    public static byte[] Write(AnimationClip clip)
    {
        var writer = new GltfWriter();
        var animation = writer.file.CreateAnimation(clip.Name);
        animation.Extras = new JsonObject { ["wrap"] = clip.Wrap.ToString().ToLowerInvariant() };
        foreach (var track in clip.Tracks)
        {
            // A track refers to its node by name, so a bare node at the root of the scene carries
            // that name; no tree is written.
            var node = writer.file.DefaultScene.CreateNode(track.Node);
            if (track.Position is { } position)
                animation.CreateTranslationChannel(
                    node,
                    Keys(position, v => GltfSpace.Mirror(v.AsVector3())),
                    !position.Stepped
                );
            if (track.Rotation is { } rotation)
                animation.CreateRotationChannel(
                    node,
                    Keys(rotation, v => GltfSpace.Mirror(v.AsQuaternion())),
                    !rotation.Stepped
                );
            // Scales need no mirroring: flipping x before and after a scale along the axes cancels
            // out.
            if (track.Scale is { } scale)
                animation.CreateScaleChannel(node, Keys(scale, v => v.AsVector3()), !scale.Stepped);
        }
        return writer.ToBytes();
    }

    /// <summary>
    /// Times must differ within a track, since ToDictionary throws on a repeated key. Zip drops
    /// surplus times or values.
    /// </summary>
    static Dictionary<float, T> Keys<T>(KeyTrack track, Func<Vector4, T> convert) =>
        track.Times.Zip(track.Values.Select(convert)).ToDictionary();

    byte[] ToBytes() => [.. file.WriteGLB()];

    List<Gltf.Node> AddNodes(Model model)
    {
        var nodes = new List<Gltf.Node>();
        foreach (var source in model.Nodes)
        {
            var node =
                source.Parent < 0
                    ? file.DefaultScene.CreateNode(source.Name)
                    : nodes[source.Parent].CreateNode(source.Name);
            node.LocalTransform = new(
                source.Scale,
                GltfSpace.Mirror(source.Rotation),
                GltfSpace.Mirror(source.Position)
            );
            nodes.Add(node);
        }
        return nodes;
    }

    Gltf.Skin AddSkin(ModelNode source, List<Gltf.Node> nodes)
    {
        var skin = file.CreateSkin();
        // Inverting leaves rounding errors in the last column, which glTF wants exact.
        var poses = source
            .Mesh!.BindPoses.ToArray()
            .Select(pose => GltfSpace.Mirror(pose) with { M14 = 0, M24 = 0, M34 = 0, M44 = 1 });
        // Bone i belongs to pose i; the pairs end with the shorter list.
        skin.BindJoints(source.Bones.Select(bone => nodes[bone]).Zip(poses).ToArray());
        return skin;
    }

    Gltf.Mesh AddMesh(ModelNode node, Func<Material, string> describe)
    {
        var mesh = file.CreateMesh(node.Mesh!.Name);
        for (int i = 0; i < node.Mesh.SubMeshCount; i++)
        {
            var primitive = mesh.CreatePrimitive();
            AddTriangles(primitive, node.Mesh, [.. node.Mesh.GetTriangles(i)]);
            // A sub-mesh beyond the materials stays without one, and GltfMaterials gives it the
            // standard material when read.
            if (i < node.Materials.Length)
                primitive.Material = MaterialFor(node.Materials[i], describe);
        }
        return mesh;
    }

    /// <summary>A primitive has vertices of its own: those that its triangles use, in the mesh's order.</summary>
    void AddTriangles(Gltf.MeshPrimitive primitive, Mesh mesh, int[] corners)
    {
        // Sorted, because the indices are found by binary search. Corners 7, 3, 9 give used 3, 7,
        // 9; swapping the last two for the mirrored x makes 7, 9, 3, which is written as 1, 2, 0.
        int[] used = [.. corners.Distinct().Order()];
        AddStream("POSITION", mesh.Positions, GltfSpace.Mirror);
        AddStream("NORMAL", mesh.Normals, GltfSpace.Mirror);
        AddColors(primitive, mesh, used);
        AddStream("TEXCOORD_0", mesh.Uv, GltfSpace.MirrorUv);
        AddStream("TEXCOORD_1", mesh.Uv2, GltfSpace.MirrorUv);
        AddStream("TEXCOORD_2", mesh.Uv3, GltfSpace.MirrorUv);
        // Weights and joints both come from Normalised, which orders them alike, so that each
        // share stays beside its bone.
        AddStream("WEIGHTS_0", mesh.BoneWeights, weight => Normalised(weight).Weights);
        AddStream(
            "JOINTS_0",
            mesh.BoneWeights,
            weight => PackBones(Normalised(weight)),
            Gltf.EncodingType.UNSIGNED_BYTE
        );

        int[] indices =
        [
            .. corners
                .Chunk(3)
                .SelectMany(t => new[] { t[0], t[2], t[1] })
                .Select(corner => Array.BinarySearch(used, corner)),
        ];
        var accessor = file.CreateAccessor();
        accessor.SetIndexData(
            View(indices, Gltf.BufferMode.ELEMENT_ARRAY_BUFFER),
            0,
            indices.Length,
            Gltf.IndexEncodingType.UNSIGNED_INT
        );
        primitive.SetIndexAccessor(accessor);

        void AddStream<TIn, TOut>(
            string attribute,
            ReadOnlySpan<TIn> stream,
            Func<TIn, TOut> convert,
            Gltf.EncodingType encoding = Gltf.EncodingType.FLOAT
        )
            where TOut : unmanaged
        {
            if (stream.Length != mesh.VertexCount)
                return;
            // The span is copied because a lambda cannot capture it.
            var values = stream.ToArray();
            primitive.SetVertexAccessor(
                attribute,
                Accessor(Array.ConvertAll(used, vertex => convert(values[vertex])), encoding)
            );
        }
    }

    /// <summary>
    /// glTF's vertex colours lie within 0 to 1. Brighter ones are divided by the primitive's brightest, which its
    /// extras keep as "colorScale" for the reader to multiply by again.
    /// </summary>
    void AddColors(Gltf.MeshPrimitive primitive, Mesh mesh, int[] used)
    {
        if (mesh.Colors.Length != mesh.VertexCount)
            return;
        var values = mesh.Colors.ToArray();
        var linear = Array.ConvertAll(used, vertex => GltfSpace.ToLinear(values[vertex]));
        float brightest = linear.Max(color => MathF.Max(color.X, MathF.Max(color.Y, color.Z)));
        // With a brightest channel of 4, the colour (4, 2, 1) is stored as (1, 0.5, 0.25) with a
        // colorScale of 4. The largest is sought after the conversion to linear, where the reader
        // multiplies too. Alpha is not scaled.
        if (brightest > 1)
        {
            linear = Array.ConvertAll(
                linear,
                color => color with { X = color.X / brightest, Y = color.Y / brightest, Z = color.Z / brightest }
            );
            primitive.Extras = new JsonObject { [GltfSpace.ColorScale] = brightest };
        }
        // The clamp still matters for alpha and for negative channels, which the division does not
        // bring into range.
        primitive.SetVertexAccessor(
            "COLOR_0",
            Accessor(
                Array.ConvertAll(linear, color => Vector4.Clamp(color, Vector4.Zero, Vector4.One)),
                Gltf.EncodingType.FLOAT
            )
        );
    }

    /// <summary>
    /// Each bone once, with its shares added up, the largest first and summing to 1, as glTF wants; the engine's meshes
    /// may name a bone twice.
    /// </summary>
    static BoneWeight Normalised(BoneWeight weight)
    {
        // Bones 5, 2, 5, 7 with shares 0.25, 0.5, 0.5, 0 merge into 5 with 0.75 and 2 with 0.5.
        // Divided by the total of 1.25 that is 0.6 and 0.4, and two slots of bone 0 with no share
        // fill up the rest.
        Span<(int Bone, float Share)> slots =
        [
            (weight.Bone0, weight.Weights.X),
            (weight.Bone1, weight.Weights.Y),
            (weight.Bone2, weight.Weights.Z),
            (weight.Bone3, weight.Weights.W),
        ];
        var merged = new List<(int Bone, float Share)>(4);
        foreach (var (bone, share) in slots)
        {
            if (share <= 0)
                continue;
            int known = merged.FindIndex(slot => slot.Bone == bone);
            if (known < 0)
                merged.Add((bone, share));
            else
                merged[known] = (bone, merged[known].Share + share);
        }
        // No share is above zero, so there is no total to divide by.
        if (merged.Count == 0)
            return new BoneWeight(weight.Bone0);
        merged.Sort((a, b) => b.Share.CompareTo(a.Share));
        float total = merged.Sum(slot => slot.Share);
        while (merged.Count < 4)
            merged.Add((0, 0));
        var shares = new Vector4(merged[0].Share, merged[1].Share, merged[2].Share, merged[3].Share) / total;
        return new BoneWeight(merged[0].Bone, merged[1].Bone, merged[2].Bone, merged[3].Bone, shares);
    }

    Gltf.Accessor Accessor<T>(T[] values, Gltf.EncodingType encoding)
        where T : unmanaged
    {
        // The packed joints arrive as ints and take the last case: their four bytes are the four
        // components.
        var shape = values switch
        {
            Vector2[] => Gltf.DimensionType.VEC2,
            Vector3[] => Gltf.DimensionType.VEC3,
            _ => Gltf.DimensionType.VEC4,
        };
        var accessor = file.CreateAccessor();
        accessor.SetVertexData(
            View(values, Gltf.BufferMode.ARRAY_BUFFER),
            0,
            values.Length,
            new SharpGLTF.Memory.AttributeFormat(shape, encoding, false)
        );
        return accessor;
    }

    Gltf.BufferView View<T>(T[] values, Gltf.BufferMode mode)
        where T : unmanaged => file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);

    Gltf.Material MaterialFor(Material source, Func<Material, string> describe)
    {
        // The text is asked for once per material and lands in the extras, where GltfMaterials
        // looks for the asset to start from.
        if (!materials.TryGetValue(source, out var material))
        {
            materials[source] = material = file.CreateMaterial(source.Name);
            material.Extras = new JsonObject { ["material"] = describe(source) };
        }
        return material;
    }

    /// <summary>
    /// Each bone takes one byte, the first the lowest, so bone numbers must lie within 0 to 255 to
    /// stay apart. Bones 1, 2, 0, 0 give 1 + 512 = 513.
    /// </summary>
    static int PackBones(BoneWeight weight) =>
        weight.Bone0 | weight.Bone1 << 8 | weight.Bone2 << 16 | weight.Bone3 << 24;
}
