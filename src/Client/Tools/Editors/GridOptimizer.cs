/*
 * Thins a tile's mesh in rounds driven by CombineAll. SearchToCombine copies the shown mesh into
 * the vertex lists and keeps the best block of vertex indices in bestRect; Combine then swaps that
 * block for two triangles and hands the inner vertices to the MeshEditor on the same object for
 * removal. The indices in bestRect fit only the mesh they were searched in, so a search must come
 * before each Combine. DrawOverlay reads the same lists to mark the block.
 */
namespace Tarnvale.Client.Tools.Editors;

/// <summary>
/// Replaces flat, evenly painted rectangles of a grid tile by one quad each, the largest first, and counts the vertices
/// and indices before and after.
/// </summary>
public sealed class GridOptimizer : Component
{
    public const float ERROR = 0.01f;

    public List<Vector3> vertices = [];
    public List<Vector3> normals = [];
    public List<Color> colors = [];
    public List<List<int>> bestRect = [];

    MeshEditor Editor => SceneObject.GetComponent<MeshEditor>()!;

    Mesh Shown => Editor.Displayed!;

    /// <summary>
    /// The counters are added to and not reset, so a caller can total several tiles in the same
    /// four variables.
    /// </summary>
    public void CombineAll(ref int beforeV, ref int beforeT, ref int afterV, ref int afterT)
    {
        Editor.OnMeshUpdated();
        _AddVTCount(ref beforeV, ref beforeT);
        while (SearchToCombine() > 0)
            Combine();
        _AddVTCount(ref afterV, ref afterT);
    }

    public void _AddVTCount(ref int v, ref int t)
    {
        v += Shown.VertexCount;
        for (int i = 0; i < Shown.SubMeshCount; i++)
            t += Shown.GetTriangles(i).Length;
    }

    public int SearchToCombine()
    {
        vertices = [.. Shown.Positions];
        normals = [.. Shown.Normals];
        colors = [.. Shown.Colors];
        int best = 0;
        for (int i = 0; i < vertices.Count; i++)
        {
            var rows = _EnableCountRemove(i);
            // The score is the number of inner vertices: 5 rows of 4 give 3 * 2 = 6. A lone vertex
            // would give (1 - 2) * (1 - 2) = 1, so both sizes are tested as well.
            int score = (rows.Count - 2) * (rows[0].Count - 2);
            if (rows.Count > 2 && rows[0].Count > 2 && score > best)
                (best, bestRect) = (score, rows);
        }
        return best;
    }

    /// <summary>
    /// Grows a block right and up in turn from its lower left vertex c. A side that is blocked once
    /// is not tried again, and the other runs on alone until it is blocked too.
    /// </summary>
    public List<List<int>> _EnableCountRemove(int c)
    {
        List<List<int>> rows =
        [
            [c],
        ];
        bool growRight = true;
        bool growUp = true;
        while (true)
        {
            if (growRight)
                growRight = GrowRight(rows);
            if (growUp && GrowUp(rows))
                continue;
            if (!growRight)
                return rows;
            growUp = false;
        }
    }

    bool GrowRight(List<List<int>> rows)
    {
        // The neighbours of all rows are found before any row is lengthened; a failure half way
        // would otherwise leave rows of unequal length.
        var next = new int[rows.Count];
        for (int r = 0; r < rows.Count; r++)
            if ((next[r] = _NearestHorizon(rows[r][^1])) < 0)
                return false;
        for (int r = 0; r < rows.Count; r++)
            rows[r].Add(next[r]);
        return true;
    }

    bool GrowUp(List<List<int>> rows)
    {
        var top = rows[^1];
        var row = new List<int>(top.Count);
        foreach (int below in top)
        {
            int above = _NearestVertical(below);
            if (above < 0)
                return false;
            row.Add(above);
        }
        rows.Add(row);
        return true;
    }

    public int _NearestHorizon(int i) => Nearest(i, 0, 2);

    public int _NearestVertical(int i) => Nearest(i, 2, 0);

    /// <summary>The neighbour one cell further along an axis, level and alike; the one of smallest x wins.</summary>
    int Nearest(int i, int along, int across)
    {
        int found = -1;
        var p = vertices[i];
        for (int j = 0; j < vertices.Count; j++)
        {
            var q = vertices[j];
            // Only a step of about +0.5, one grid cell, counts, so the search never looks back to
            // the left or down.
            float step = q.Get(along) - p.Get(along);
            if (j == i || step < 0.49f || step > 0.51f)
                continue;
            if (MathF.Abs(q.Y - p.Y) > ERROR || MathF.Abs(q.Get(across) - p.Get(across)) > ERROR)
                continue;
            if ((normals[j] - normals[i]).Length() > ERROR || !Alike(colors[j], colors[i]))
                continue;
            if (found < 0 || q.X < vertices[found].X)
                found = j;
        }
        return found;
    }

    static bool Alike(Color a, Color b) =>
        MathF.Abs(a.R - b.R) <= ERROR
        && MathF.Abs(a.G - b.G) <= ERROR
        && MathF.Abs(a.B - b.B) <= ERROR
        && MathF.Abs(a.A - b.A) <= ERROR;

    public void Combine()
    {
        int last = bestRect.Count - 1;
        int k = bestRect[0].Count - 1;
        var list = new List<int>(Shown.GetTriangles(0).ToArray());
        // Cells are split from lower left to upper right, so only the upper left and lower right
        // corner cells hold a triangle that touches no inner vertex. Removing the inner vertices
        // would not catch these two, and they would lie over the new quad.
        RemoveTriangle(list, bestRect[last][0], bestRect[last][1], bestRect[last - 1][0]);
        RemoveTriangle(list, bestRect[0][k - 1], bestRect[1][k], bestRect[0][k]);
        list.AddRange([
            bestRect[last][0],
            bestRect[last][k],
            bestRect[0][0],
            bestRect[0][0],
            bestRect[last][k],
            bestRect[0][k],
        ]);
        Shown.SetTriangles(list.ToArray());
        var editor = Editor;
        editor.triangles = [list];
        editor.selectedVertices.Clear();
        // Border vertices stay, since triangles outside the block may share them.
        for (int r = 1; r < last; r++)
        for (int c = 1; c < k; c++)
            editor.selectedVertices.Add(bestRect[r][c]);
        editor.RemoveVertex();
        bestRect = [];
    }

    /// <summary>
    /// The corners must match in this exact order; the same triangle listed from another corner is
    /// left in place.
    /// </summary>
    static void RemoveTriangle(List<int> list, int a, int b, int c)
    {
        for (int i = 0; i + 2 < list.Count; i += 3)
            if (list[i] == a && list[i + 1] == b && list[i + 2] == c)
            {
                list.RemoveRange(i, 3);
                return;
            }
    }

    public void DrawOverlay(IEditorView lines)
    {
        // After Combine bestRect is empty, so last is -1 and nothing is drawn.
        int last = bestRect.Count - 1;
        for (int r = 0; r <= last; r++)
        for (int c = 0; c < bestRect[r].Count; c++)
        {
            bool rowEdge = r == 0 || r == last;
            bool columnEdge = c == 0 || c == bestRect[r].Count - 1;
            string icon =
                rowEdge && columnEdge ? "IconSmallGreen"
                : rowEdge || columnEdge ? "IconSmallBlue"
                : "IconSmallPurple";
            lines.Icon(icon, MathV.BUMP_MAX(vertices[bestRect[r][c]], 0.5f));
        }
    }
}
