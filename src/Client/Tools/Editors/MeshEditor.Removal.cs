/*
 * Deletes triangles and the vertices that no triangle uses afterwards. RemoveVertex only
 * translates a vertex selection into polygon ids and hands over to RemovePolygons, which reloads
 * attributes, cuts the triangle lists, drops unused vertices and rebuilds mesh from the lists.
 * That order matters, because a vertex counts as unused only once its triangles are gone.
 */
namespace Tarnvale.Client.Tools.Editors;

partial class MeshEditor
{
    public void RemoveVertex()
    {
        if (selectedVertices.Count == 0)
            return;
        selectedPolygons.Clear();
        for (int sub = 0; sub < triangles.Count; sub++)
        {
            var list = triangles[sub];
            for (int i = 0; i + 2 < list.Count; i += 3)
                if (
                    selectedVertices.Contains(list[i])
                    || selectedVertices.Contains(list[i + 1])
                    || selectedVertices.Contains(list[i + 2])
                )
                    selectedPolygons.Add(sub * OFFSET_SUBMESH + i);
        }
        RemovePolygons();
        // Removal renumbers the vertices, so the old indices would point at others. A selected
        // vertex that had no triangle is not removed, only deselected.
        selectedVertices.Clear();
    }

    public void RemovePolygons()
    {
        if (selectedPolygons.Count == 0)
            return;
        RefreshAttributesFromMesh();
        RemoveSelectedTriangles();
        RemoveUnusedVertices();
        RebuildMesh();
    }

    /// <summary>
    /// FillBasicData does not load these lists, and RebuildMesh writes them all back; without this
    /// step old or empty values would replace the mesh's own.
    /// </summary>
    void RefreshAttributesFromMesh()
    {
        tangents = [.. mesh!.Tangents];
        colors = [.. mesh.Colors];
        uv = [.. mesh.Uv];
        uv2 = [.. mesh.Uv2];
        uv3 = [.. mesh.Uv3];
    }

    void RemoveSelectedTriangles()
    {
        while (selectedPolygons.Count > 0)
        {
            int a = selectedPolygons[0];
            int sub = a / OFFSET_SUBMESH;
            int at = a % OFFSET_SUBMESH;
            triangles[sub].RemoveRange(at, 3);
            selectedPolygons.RemoveAt(0);
            // Cutting three indices moves later triangles of the same submesh forward. With 0 and
            // 6 selected, removing 0 turns 6 into 3; ids in other submeshes stay valid.
            for (int i = 0; i < selectedPolygons.Count; i++)
            {
                int b = selectedPolygons[i];
                if (b / OFFSET_SUBMESH == sub && b % OFFSET_SUBMESH > at)
                    selectedPolygons[i] = b - 3;
            }
        }
    }

    void RemoveUnusedVertices()
    {
        // i stays put after a removal, since the next vertex has moved into its place.
        for (int i = 0; i < vertices.Count; )
        {
            if (triangles.Exists(list => list.Contains(i)))
                i++;
            else
                _RemoveVertex(i);
        }
    }

    /// <summary>
    /// Expects that no triangle uses v, so only higher indices need lowering. Optional attribute
    /// lists may be short or empty and are then left alone.
    /// </summary>
    void _RemoveVertex(int v)
    {
        RemoveAt(vertices);
        RemoveAt(transformed);
        RemoveAt(normals);
        RemoveAt(tangents);
        RemoveAt(uv);
        RemoveAt(uv2);
        RemoveAt(uv3);
        RemoveAt(colors);
        foreach (var list in triangles)
            for (int i = 0; i < list.Count; i++)
                if (list[i] > v)
                    list[i]--;

        void RemoveAt<T>(List<T> values)
        {
            if (values.Count > v)
                values.RemoveAt(v);
        }
    }

    void RebuildMesh()
    {
        var rebuilt = mesh!;
        // Cleared first so that no old triangle refers past the end of the shorter vertex list.
        rebuilt.Clear();
        rebuilt.Positions = vertices.ToArray();
        rebuilt.Normals = normals.ToArray();
        rebuilt.Tangents = tangents.ToArray();
        rebuilt.Colors = colors.ToArray();
        rebuilt.Uv = uv.ToArray();
        rebuilt.Uv2 = uv2.ToArray();
        rebuilt.Uv3 = uv3.ToArray();
        rebuilt.SubMeshCount = triangles.Count;
        for (int i = 0; i < triangles.Count; i++)
            rebuilt.SetTriangles(triangles[i].ToArray(), i);
        rebuilt.RecalculateBounds();
        Displayed = rebuilt;
        // The screen boxes run parallel to the triangles and no longer match; OnDrag builds them
        // again when the list is empty.
        minmaxPolygons.Clear();
    }
}
