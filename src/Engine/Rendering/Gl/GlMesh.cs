/*
 * Keeps a mesh in one vertex and one index buffer, and draws runs of its sub-meshes. Bind must
 * come before Draw: it binds the vertex array and calls Refill when the mesh has another version
 * or a welded copy is wanted but missing. Refill gathers streams and indices in the shared lists,
 * uploads them, and then points the attributes at their streams. The welded indices follow the
 * plain ones in the same buffer, so Draw picks either with an offset.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tarnvale.Engine.Rendering;

/// <summary>The copy of a mesh on the graphics card: its streams one after another in one buffer.</summary>
sealed class GlMesh(GlDevice device) : GlTriangles(device)
{
    /// <summary>
    /// These working lists are shared by all meshes and emptied during each refill, so only one
    /// Refill may run at a time.
    /// </summary>
    static readonly List<float> floats = [];
    static readonly List<int> indices = [];
    static readonly List<(VertexInput Input, int Size, int Offset)> streams = [];

    readonly List<(int First, int Count)> ranges = [];
    int version = -1;
    int vertexCount;

    /// <summary>Where the welded copy of the indices starts; 0 while there is none.</summary>
    int weldedOffset;

    /// <summary>The most bone slots that a vertex uses: 1, 2 or 4; 0 without a skin.</summary>
    public int BoneSlots { get; private set; }

    public static GlMesh Bind(GlDevice device, Mesh mesh, bool welded)
    {
        if (mesh.Uploaded is not { IsAlive: true } uploaded)
            mesh.Uploaded = uploaded = new GlMesh(device);
        uploaded.BindArray();
        // Without the Exists test, a mesh with no indices would be refilled at every welded Bind,
        // since its weldedOffset stays 0.
        if (
            uploaded.version != mesh.Version
            || (welded && uploaded.weldedOffset == 0 && uploaded.ranges.Exists(static range => range.Count > 0))
        )
            uploaded.Refill(mesh, welded);
        return uploaded;
    }

    public void Draw(int firstSubMesh, int lastSubMesh, bool welded, int instances)
    {
        // The ranges lie end to end, so several sub-meshes take one draw call. With ranges (0, 6)
        // and (6, 3), drawing sub-meshes 0 to 1 starts at 0 and takes 6 + 3 - 0 = 9 indices.
        var (first, last) = (ranges[firstSubMesh].First, ranges[lastSubMesh]);
        DrawRange(first + (welded ? weldedOffset : 0), last.First + last.Count - first, instances);
    }

    void Refill(Mesh mesh, bool welded)
    {
        (version, vertexCount, weldedOffset, BoneSlots) = (mesh.Version, mesh.VertexCount, 0, 0);
        floats.Clear();
        streams.Clear();
        AddStream(VertexInput.Position, mesh.Positions);
        AddStream(VertexInput.Color, mesh.Colors);
        AddStream(VertexInput.Uv, mesh.Uv);
        AddStream(VertexInput.Normal, mesh.Normals);
        AddStream(VertexInput.Extra, mesh.Tangents);
        AddFurtherUvs(mesh.Uv2, mesh.Uv3);
        AddSkin(mesh);
        // CollectIndices stands first in the test so that it runs whether or not welding is
        // wanted.
        if (CollectIndices(mesh) && welded)
            AddWelded(mesh);

        Upload<float>(CollectionsMarshal.AsSpan(floats), CollectionsMarshal.AsSpan(indices), BufferUsageARB.StaticDraw);
        // The vertex array remembers attributes from the last refill; one whose stream is now
        // missing would still read from the buffer at its old offset.
        for (var input = VertexInput.Position; input <= VertexInput.SmoothNormal; input++)
            Gl.DisableVertexAttribArray((uint)input);
        foreach (var (input, size, offset) in streams)
            Feed(input, size, size, offset);
    }

    void AddStream<T>(VertexInput input, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        // A stream without exactly one value for each vertex is left out.
        if (values.Length != vertexCount)
            return;
        var numbers = MemoryMarshal.Cast<T, float>(values);
        // The size is floats per vertex: 100 normals give 300 floats, hence 3. The offset is taken
        // before the numbers are added, so it marks their start.
        streams.Add((input, numbers.Length / vertexCount, floats.Count));
        floats.AddRange(numbers);
    }

    void AddFurtherUvs(ReadOnlySpan<Vector2> second, ReadOnlySpan<Vector2> third)
    {
        if (second.IsEmpty && third.IsEmpty)
            return;
        // Both sets share one input, the second in X and Y and the third in Z and W. Zeros fill in
        // where either is too short.
        streams.Add((VertexInput.Extra2, 4, floats.Count));
        for (int i = 0; i < vertexCount; i++)
        {
            var (a, b) = (i < second.Length ? second[i] : default, i < third.Length ? third[i] : default);
            floats.AddRange(a.X, a.Y, b.X, b.Y);
        }
    }

    void AddSkin(Mesh mesh)
    {
        if (mesh.BoneWeights.Length != vertexCount)
            return;
        // Returning before any stream is added leaves BoneSlots at 0, so the mesh counts as having
        // no skin.
        if (mesh.BindPoses.Length > SkinnedMeshRenderer.MaxBones)
        {
            Log.Error($"The mesh '{mesh.Name}' has more than {SkinnedMeshRenderer.MaxBones} bones.");
            return;
        }
        streams.Add((VertexInput.Bones, 4, floats.Count));
        foreach (var weight in mesh.BoneWeights)
            floats.AddRange(weight.Bone0, weight.Bone1, weight.Bone2, weight.Bone3);
        streams.Add((VertexInput.Weights, 4, floats.Count));
        foreach (var weight in mesh.BoneWeights)
        {
            floats.AddRange(weight.Weights.X, weight.Weights.Y, weight.Weights.Z, weight.Weights.W);
            BoneSlots = Math.Max(BoneSlots, weight.UsedSlots);
        }
    }

    /// <summary>Leaves out a sub-mesh that points past the vertices, and then returns false.</summary>
    bool CollectIndices(Mesh mesh)
    {
        bool sound = true;
        indices.Clear();
        ranges.Clear();
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            var triangles = mesh.GetTriangles(i);
            if (triangles.ContainsAnyExceptInRange(0, vertexCount - 1))
            {
                Log.Error($"Sub-mesh {i} of '{mesh.Name}' uses vertices that the mesh does not have.");
                // The empty range still gets its place in the list, which keeps ranges numbered
                // like the sub-meshes.
                triangles = [];
                sound = false;
            }
            ranges.Add((indices.Count, triangles.Length));
            indices.AddRange(triangles);
        }
        return sound;
    }

    void AddWelded(Mesh mesh)
    {
        var (leaders, normals) = mesh.Weld();
        AddStream<Vector3>(VertexInput.SmoothNormal, normals);
        // The welded half repeats the plain half in the same order, so with 9 plain indices a
        // range from 6 is found again at 15. The count is fixed here because the list grows during
        // the loop.
        weldedOffset = indices.Count;
        for (int i = 0; i < weldedOffset; i++)
            indices.Add(leaders[indices[i]]);
    }
}
