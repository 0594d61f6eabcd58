/*
 * Build appends the pieces to shared vertex lists, moved into the trail's space, and turns the
 * lists into a new mesh that the caller owns. Normals are smoothed across seams before the facing
 * colours are taken from them. Seams come from records registered with AddSeams or, if there are
 * none, from vertices at equal positions. The lists are emptied after each build while the seams
 * stay, so one builder can serve many poses of the same pieces in the same order.
 */
using System.Runtime.InteropServices;

namespace Tarnvale.Client.Fx;

/// <summary>
/// Freezes a posed body and its weapons into one mesh. The colours tell the trail's shader how each vertex faces along
/// the depth axis, so the figure's own colours travel in the tangents.
/// </summary>
public sealed class TrailMeshBuilder
{
    readonly List<(PartNeighbor Part, int FirstVertex)> partNeighbors = [];
    /// <summary>
    /// Scratch for skinned pieces: the next bake overwrites it, so Build appends each piece before
    /// it poses another.
    /// </summary>
    readonly Mesh posed = new();
    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Vector4> paints = [];
    readonly List<int[]> triangles = [];

    /// <summary>Vertices that a part's record groups will move as one, so that its seams do not tear.</summary>
    public void AddSeams(PartNeighbor? part, int firstVertex)
    {
        if (part is not null)
            partNeighbors.Add((part, firstVertex));
    }

    public Mesh Build(IEnumerable<MeshRenderer> pieces, Transform space)
    {
        // The product goes from the piece's space to the world and on to the trail's space;
        // swapping the factors would misplace the pieces.
        foreach (var piece in pieces)
            Append(PosedMeshOf(piece), piece.Transform.LocalToWorld * space.WorldToLocal);
        var mesh = _FinalizeMesh();
        vertices.Clear();
        normals.Clear();
        uvs.Clear();
        paints.Clear();
        triangles.Clear();
        return mesh;
    }

    static Color FacingOf(Vector3 normal)
    {
        // A normal with Z of -1 gives (1, 0.25, 1), one with Z of 0 gives (0, 0.75, 1), and one
        // with Z of 1 gives (0, 0.75, 0).
        float backward = MathF.Max(0, -normal.Z);
        return new Color(backward, 0.75f - 0.5f * backward, 1 - MathF.Max(0, normal.Z));
    }

    Mesh PosedMeshOf(MeshRenderer piece)
    {
        if (piece is not SkinnedMeshRenderer skinned)
            return piece.Mesh!;
        skinned.Bake(posed);
        return posed;
    }

    void Append(Mesh source, Matrix4x4 toTrail)
    {
        int first = vertices.Count;
        for (int i = 0; i < source.VertexCount; i++)
        {
            vertices.Add(Vector3.Transform(source.Positions[i], toTrail));
            normals.Add(Vector3.TransformNormal(At(source.Normals, i, Vector3.Up), toTrail).Normalized);
            uvs.Add(At(source.Uv, i, Vector2.Zero));
            paints.Add(At(source.Colors, i, Color.White).ToVector());
        }
        // Indices count from the piece's own first vertex, so they are shifted: with 1000 vertices
        // already there, index 5 becomes 1005.
        for (int subMesh = 0; subMesh < source.SubMeshCount; subMesh++)
            triangles.Add(Array.ConvertAll(source.GetTriangles(subMesh).ToArray(), index => first + index));

        // A mesh may lack normals, UVs or colours; a default fills the gap, so the lists stay
        // equally long.
        static T At<T>(ReadOnlySpan<T> stream, int index, T absent) => index < stream.Length ? stream[index] : absent;
    }

    Mesh _FinalizeMesh()
    {
        var mesh = new Mesh("motionblurPreset")
        {
            Positions = CollectionsMarshal.AsSpan(vertices),
            Normals = CollectionsMarshal.AsSpan(normals),
            Uv = CollectionsMarshal.AsSpan(uvs),
            Tangents = CollectionsMarshal.AsSpan(paints),
            SubMeshCount = triangles.Count,
        };
        // A single registered part is enough to switch off the smoothing by position for the whole
        // figure.
        if (partNeighbors.Count == 0)
            SmoothCoincident();
        foreach (var (part, firstVertex) in partNeighbors)
            SmoothSeams(CollectionsMarshal.AsSpan(part.neighbors), firstVertex);
        // Colours come after the smoothing, so the vertices of a seam get the same facing.
        mesh.Colors = [.. normals.Select(FacingOf)];
        for (int subMesh = 0; subMesh < triangles.Count; subMesh++)
            mesh.SetTriangles(triangles[subMesh], subMesh);
        return mesh;
    }

    /// <summary>Without any record, the seams are wherever vertices share a place.</summary>
    void SmoothCoincident()
    {
        // Positions are compared exactly. Normals (1, 0, 0) and (0, 1, 0) at one place both become
        // about (0.707, 0.707, 0).
        Dictionary<Vector3, Vector3> sums = new(vertices.Count);
        for (int i = 0; i < vertices.Count; i++)
            sums[vertices[i]] = sums.GetValueOrDefault(vertices[i]) + normals[i];
        for (int i = 0; i < vertices.Count; i++)
            normals[i] = sums[vertices[i]].Normalized;
    }

    /// <summary>A negative entry is the last of its group.</summary>
    void SmoothSeams(ReadOnlySpan<short> entries, int firstVertex)
    {
        var sum = Vector3.Zero;
        for (int i = 0, groupStart = 0; i < entries.Length; i++)
        {
            // With a first vertex of 1000, the entries 3, 7, -12 join vertices 1003, 1007 and
            // 1012. Entry 0 has no negative form, so it cannot close a group, and entries after
            // the last negative one change nothing.
            sum += normals[firstVertex + Math.Abs(entries[i])];
            if (entries[i] >= 0)
                continue;
            foreach (short entry in entries[groupStart..(i + 1)])
                normals[firstVertex + Math.Abs(entry)] = sum.Normalized;
            (sum, groupStart) = (Vector3.Zero, i + 1);
        }
    }
}
