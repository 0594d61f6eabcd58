/*
 * Turns pointer input into selections of vertices and polygons. SelectVertex works from
 * nearestVertex, which has to be set beforehand; OnDrag compares the dragged rectangle with screen
 * boxes that BuildScreenBoxes makes from transformed and keeps in minmaxPolygons. Corners and
 * CornersAroundSelection translate selections back into vertex indices for the overlay and the
 * normals.
 */
namespace Tarnvale.Client.Tools.Editors;

partial class MeshEditor
{
    public void SelectVertex()
    {
        List<int> target;
        // Ctrl picks the second end of a pair, but only once a first one exists; a plain pick
        // starts over.
        if (view is { CtrlHeld: true } && selectedVertices.Count > 0)
            target = selectedVerticesSec;
        else
        {
            selectedVertices.Clear();
            if (nearestVertex == -1)
                return;
            target = selectedVertices;
            selectedVerticesSec.Clear();
        }
        target.Clear();
        if (nearestVertex == -1)
            return;
        // The picked vertex goes first and its twins at the same position follow, so that a corner
        // split between faces is selected as one.
        target.Add(nearestVertex);
        for (int i = 0; i < vertices.Count; i++)
            if (i != nearestVertex && EditorMath.Same(vertices[i], vertices[nearestVertex]))
                target.Add(i);
    }

    public void OnDrag()
    {
        // A drag shorter than 4 units counts as a click and leaves the selection as it is.
        if (Vector2.DistanceSquared(dragStart, dragEnd) < 16)
            return;
        nearestPolygon = -1;
        selectedPolygons.Clear();
        // Boxes hold for the camera and shape at the time they were built, until minmaxPolygons is
        // cleared.
        if (minmaxPolygons.Count == 0)
            BuildScreenBoxes();
        var min = Vector2.Min(dragStart, dragEnd);
        var max = Vector2.Max(dragStart, dragEnd);
        for (int sub = 0; sub < minmaxPolygons.Count; sub++)
        for (int t = 0; t < minmaxPolygons[sub].Count; t++)
        {
            var box = minmaxPolygons[sub][t];
            // The whole box must lie inside: x from 10 to 20 is taken by a band from 5 to 25, but
            // not by one from 5 to 15.
            if (min.X < box.X && max.X > box.Y && min.Y < box.Z && max.Y > box.W)
                selectedPolygons.Add(sub * OFFSET_SUBMESH + t * 3);
        }
    }

    void BuildScreenBoxes()
    {
        var camera = view?.Camera ?? Camera.Current ?? Camera.Main!;
        foreach (var list in triangles)
        {
            var boxes = new List<Vector4>();
            for (int i = 0; i + 2 < list.Count; i += 3)
            {
                var a = EditorMath.ToPointer(camera, transformed[list[i]]);
                var b = EditorMath.ToPointer(camera, transformed[list[i + 1]]);
                var c = EditorMath.ToPointer(camera, transformed[list[i + 2]]);
                var low = Vector2.Min(a, Vector2.Min(b, c));
                var high = Vector2.Max(a, Vector2.Max(b, c));
                boxes.Add(new Vector4(low.X, high.X, low.Y, high.Y));
            }
            // Empty submeshes get a list too, which keeps the index equal to the submesh number.
            minmaxPolygons.Add(boxes);
        }
    }

    /// <summary>The corners of a polygon id, as indices of vertices.</summary>
    public (int A, int B, int C) Corners(int polygon)
    {
        // Id 100006 means submesh 1 with its first corner at place 6 of the list, the third
        // triangle.
        var list = triangles[polygon / OFFSET_SUBMESH];
        int at = polygon % OFFSET_SUBMESH;
        return (list[at], list[at + 1], list[at + 2]);
    }

    /// <summary>The corners of every triangle that has a selected vertex among them.</summary>
    IEnumerable<int> CornersAroundSelection()
    {
        // Runs lazily and repeats shared corners, so callers gather the result in a set; the lists
        // must not change while it is read.
        foreach (var list in triangles)
            for (int t = 0; t + 2 < list.Count; t += 3)
                if (
                    selectedVertices.Contains(list[t])
                    || selectedVertices.Contains(list[t + 1])
                    || selectedVertices.Contains(list[t + 2])
                )
                {
                    yield return list[t];
                    yield return list[t + 1];
                    yield return list[t + 2];
                }
    }
}
