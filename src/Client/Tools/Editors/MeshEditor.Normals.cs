/*
 * Recomputes vertex normals with smoothing across split vertices, and matches heights between two
 * tiles. CalculateNormals works on the vertices, triangles and normals lists alone;
 * CreateNormalSelected and RefreshNormalTangent call it and then copy the result into mesh.
 * ProofreadingError is separate: it pushes this tile's heights onto another editor's tile.
 */
namespace Tarnvale.Client.Tools.Editors;

partial class MeshEditor
{
    /// <summary>
    /// Null means all vertices and resizes normals to match them. With given targets, normals must
    /// already hold an entry for each of them.
    /// </summary>
    public void CalculateNormals(List<int>? targets)
    {
        if (targets is null)
        {
            targets = [.. Enumerable.Range(0, vertices.Count)];
            normals = [.. Enumerable.Repeat(Vector3.UnitY, vertices.Count)];
        }
        foreach (int i in targets)
            normals[i] = SmoothedNormal(i);
    }

    /// <summary>The mean of the vertex's own faces, then of the faces of its twins that bend less than the crease.</summary>
    Vector3 SmoothedNormal(int i)
    {
        var sum = Vector3.Zero;
        foreach (var list in triangles)
            for (int t = 0; t + 2 < list.Count; t += 3)
                if (list[t] == i || list[t + 1] == i || list[t + 2] == i)
                    sum += FaceNormal(list, t);
        // The crease test compares with this fixed direction and not with the growing sum, so the
        // order of the triangles does not decide which faces join in.
        var own = Vector3.Normalize(sum);
        foreach (var list in triangles)
            for (int t = 0; t + 2 < list.Count; t += 3)
            {
                // Faces that use the vertex itself were added in the first pass and must not count
                // twice.
                if (list[t] == i || list[t + 1] == i || list[t + 2] == i || !HasTwinOf(list, t, i))
                    continue;
                var face = FaceNormal(list, t);
                if (Vector3.Angle(own, face) < SMOOTH_ANGLE)
                    sum += face;
            }
        return Vector3.Normalize(sum);
    }

    bool HasTwinOf(List<int> list, int t, int i) =>
        EditorMath.Same(vertices[list[t]], vertices[i])
        || EditorMath.Same(vertices[list[t + 1]], vertices[i])
        || EditorMath.Same(vertices[list[t + 2]], vertices[i]);

    /// <summary>
    /// The corner order decides the side: (0,0,1), (1,0,1), (0,0,0), the order used by GridIndices,
    /// gives +Y. Unit length makes large and small faces count alike.
    /// </summary>
    Vector3 FaceNormal(List<int> list, int t)
    {
        var (p0, p1, p2) = (vertices[list[t]], vertices[list[t + 1]], vertices[list[t + 2]]);
        return Vector3.Normalize(Vector3.Cross(p2 - p1, p0 - p1));
    }

    public void CreateNormalSelected()
    {
        if (selectedVertices.Count == 0)
            return;
        // Neighbours are included because their faces may have changed shape with the selected
        // vertices.
        var around = new SortedSet<int>(CornersAroundSelection());
        if (around.Count == 0)
            return;
        CalculateNormals([.. around]);
        mesh!.Normals = normals.ToArray();
    }

    public void RefreshNormalTangent()
    {
        bool hadTangents = mesh!.Tangents.Length > 0;
        CalculateNormals(null);
        mesh.Normals = normals.ToArray();
        // Tangents are touched only when the flag and the mesh disagree, so existing ones survive
        // a refresh.
        if (includeTangent == hadTangents)
            return;
        mesh.Tangents = includeTangent ? Enumerable.Repeat(Vector4.One, mesh.VertexCount).ToArray() : [];
    }

    public void ProofreadingError(MeshEditor? _r)
    {
        if (_r is null)
            return;
        var own = Transform.LocalPosition.XZ;
        var other = _r.Transform.LocalPosition.XZ;
        FillVerticesIfEmpty();
        _r.FillVerticesIfEmpty();
        bool changed = false;
        foreach (var v in vertices)
        {
            // Compares exact positions in the parent's space, where the Y of an XZ pair is Z. A
            // vertex at 5 in a tile at 10 meets one at 0 in a tile at 15. Pairs of equal height
            // are passed over, and on a difference this tile's height wins.
            int w = _r.vertices.FindIndex(w =>
                own.X + v.X == other.X + w.X && own.Y + v.Z == other.Y + w.Z && v.Y != w.Y
            );
            if (w < 0)
                continue;
            _r.vertices[w] = _r.vertices[w] with { Y = v.Y };
            changed = true;
        }
        if (!changed)
            return;
        Log.Info($"Proofreaded {SceneObject.Name} >> {_r.SceneObject.Name}");
        _r.mesh?.Positions = _r.vertices.ToArray();
        _r.Displayed?.Positions = _r.vertices.ToArray();
    }

    void FillVerticesIfEmpty()
    {
        if (vertices.Count == 0 && Displayed is { } shown)
            vertices = [.. shown.Positions];
    }
}
