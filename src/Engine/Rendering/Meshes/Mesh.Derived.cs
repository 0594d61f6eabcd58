namespace Tarnvale.Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>Gives each vertex the mean normal of the triangles that use it, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[VertexCount];
        foreach (var (a, b, c) in AllTriangles())
        {
            var normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }
        Normals = Array.ConvertAll(sums, sum => Direction(sum, Vector3.UnitY));
    }

    /// <summary>
    /// Joins the vertices that always stand in one place, which a faceted mesh repeats for each face.
    /// Gives the first of its group and the group's mean normal for every vertex.
    /// </summary>
    internal (int[] Leaders, Vector3[] Normals) Weld()
    {
        var groups = new Dictionary<(Vector3, BoneWeight), int>();
        int[] leaders = new int[VertexCount];
        for (int i = 0; i < VertexCount; i++)
        {
            var place = (Vector3.Round(positions[i] * 10_000), boneWeights.ElementAtOrDefault(i));
            leaders[i] = groups.TryAdd(place, i) ? i : groups[place];
        }

        var sums = new Vector3[VertexCount];
        foreach (var (a, b, c) in AllTriangles())
        {
            sums[leaders[a]] += CornerNormal(a, b, c);
            sums[leaders[b]] += CornerNormal(b, c, a);
            sums[leaders[c]] += CornerNormal(c, a, b);
        }
        return (leaders, Array.ConvertAll(leaders, leader => Direction(sums[leader], Vector3.UnitY)));
    }

    /// <summary>Weighted by the corner's angle, so that it does not matter how a face was cut into triangles.</summary>
    Vector3 CornerNormal(int corner, int next, int previous)
    {
        var (edge1, edge2) = (positions[next] - positions[corner], positions[previous] - positions[corner]);
        var normal = Vector3.Cross(edge1, edge2);
        return Direction(normal, fallback: default) * MathF.Atan2(normal.Length(), Vector3.Dot(edge1, edge2));
    }

    IEnumerable<(int A, int B, int C)> AllTriangles()
    {
        foreach (int[] indices in subMeshes)
            for (int i = 0; i + 2 < indices.Length; i += 3)
                yield return (indices[i], indices[i + 1], indices[i + 2]);
    }

    static Vector3 Direction(Vector3 vector, Vector3 fallback) =>
        vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : fallback;
}
