/*
 * Draws the editing aids over the tile and, for a grid tile, first puts its transform back in
 * place. DrawOverlay is the entry: bounds and normals depend on two static switches, while
 * markers, polygons and bend controls depend on the mode. Markers and polygons read the cached
 * world positions in transformed, which RefreshTransformed brings up to date before they are
 * drawn. Nothing is drawn without a renderer and a mesh.
 */
namespace Tarnvale.Client.Tools.Editors;

partial class MeshEditor
{
    static readonly Color Magenta = new(1, 0, 1, 1);
    static readonly Color Orange = new(1, 0.6f, 0, 1);

    public void DrawOverlay(IEditorView lines)
    {
        if (Holder is null || mesh is null)
            return;
        // Goes first, since it may move the tile and what follows reads the transform.
        HoldOnGrid();
        // The renderer's bounds are taken as world space, hence the identity; DrawBendControls
        // passes the mesh's local bounds with the tile's matrix instead.
        if (showBound)
            DrawBox(lines, Holder.Bounds, Matrix4x4.Identity, MathV.BUMP);
        if (showNormal)
            DrawNormals(lines);
        RefreshTransformed();
        if (showVertex || mode == Mode.Vertex)
            DrawVertexMarkers(lines);
        if (mode == Mode.Polygon)
            DrawPolygons(lines);
        if (mode == Mode.Deformation)
            DrawBendControls(lines);
    }

    /// <summary>
    /// A grid tile may not be moved, turned or scaled: it is held at the position noted by
    /// BuildGridMesh. Values are written only when they differ.
    /// </summary>
    void HoldOnGrid()
    {
        if (!isGrid)
            return;
        if (!EditorMath.Same(Transform.LocalPosition, gridPosition))
            Transform.LocalPosition = gridPosition;
        if (!EditorMath.Same(Transform.LocalRotation, Quaternion.Identity))
            Transform.LocalRotation = Quaternion.Identity;
        if (!EditorMath.Same(Transform.LocalScale, Vector3.One))
            Transform.LocalScale = Vector3.One;
    }

    static void DrawBox(ILineCanvas lines, Box3 box, Matrix4x4 toWorld, Func<Vector3, Vector3> pull)
    {
        Span<Vector3> corner = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            // The three bits of i choose the low or high side in x, y and z: corner 5 is binary
            // 101, so high x, low y, high z.
            var local = new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1) * box.Size + box.Min;
            corner[i] = pull(Vector3.Transform(local, toWorld));
        }
        for (int i = 0; i < 8; i++)
        for (int bit = 1; bit < 8; bit <<= 1)
            if ((i & bit) == 0)
                lines.Line(corner[i], corner[i | bit], Color.Green);
    }

    void DrawNormals(ILineCanvas lines)
    {
        var positions = mesh!.Positions;
        var meshNormals = mesh.Normals;
        for (int i = 0; i < positions.Length && i < meshNormals.Length; i++)
        {
            var at = Transform.TransformPoint(positions[i]);
            lines.Line(at, at + Transform.TransformDirection(meshNormals[i]) * 0.1f, Color.Green);
        }
    }

    /// <summary>
    /// Rebuilds the cache when the position, the rotation or the number of vertices has changed,
    /// and otherwise keeps it. Picking boxes and triangle lines use the same list.
    /// </summary>
    void RefreshTransformed()
    {
        if (
            EditorMath.Same(Transform.Position, lastPos)
            && EditorMath.Same(Transform.Rotation, lastRot)
            && transformed.Count == vertices.Count
        )
            return;
        transformed.Clear();
        foreach (var vertex in vertices)
            transformed.Add(Transform.TransformPoint(vertex));
        (lastPos, lastRot) = (Transform.Position, Transform.Rotation);
    }

    void DrawVertexMarkers(IEditorView lines)
    {
        var shown = MarkedVertices(lines.CtrlHeld);
        var forward = lines.Camera.Transform.Forward;
        for (int i = 0; i < transformed.Count; i++)
        {
            if (shown is not null && !shown.Contains(i))
                continue;
            // A normal that points along the camera's view belongs to a side facing away, so its
            // marker is hidden. Vertices without a normal are kept.
            if (i < normals.Count && Vector3.Dot(Transform.TransformDirection(normals[i]), forward) > 0)
                continue;
            bool chosen = selectedVertices.Contains(i) || selectedVerticesSec.Contains(i);
            string icon = chosen ? "IconSmallPurple" : "IconSmallGreen";
            lines.Icon(i == nearestVertex ? icon + "Light" : icon, transformed[i]);
        }
        // Entry 0 stands for a whole selection, as the others lie at the same place. The blue icon
        // sits at addVerRate along the line: 0 is the first vertex, 0.5 the middle, 1 the second.
        if (selectedVertices.Count > 0 && selectedVerticesSec.Count > 0)
        {
            var from = MathV.BUMP(transformed[selectedVertices[0]]);
            var to = MathV.BUMP(transformed[selectedVerticesSec[0]]);
            lines.Line(from, to, Magenta);
            lines.Icon(
                "IconSmallBlue",
                MathV.BUMP(
                    Vector3.Lerp(transformed[selectedVertices[0]], transformed[selectedVerticesSec[0]], addVerRate)
                )
            );
        }
    }

    /// <summary>With Ctrl held over a selection, the selection and its neighbours; otherwise every vertex (null).</summary>
    HashSet<int>? MarkedVertices(bool ctrl)
    {
        if (!ctrl || selectedVertices.Count == 0)
            return null;
        // The selection is put in by itself because a vertex that no triangle uses would not come
        // back from CornersAroundSelection.
        var shown = new HashSet<int>(selectedVertices);
        shown.UnionWith(CornersAroundSelection());
        return shown;
    }

    void DrawPolygons(IEditorView lines)
    {
        // A hovered polygon that is also selected is left to the loop below, which draws it in
        // orange.
        if (nearestPolygon != -1 && !selectedPolygons.Contains(nearestPolygon))
            DrawTriangle(lines, nearestPolygon, Color.Green, MathV.BUMP);
        foreach (int polygon in selectedPolygons)
            DrawTriangle(lines, polygon, polygon == nearestPolygon ? Orange : Magenta, p => MathV.BUMP_MAX(p, 0.5f));
        DrawRubberBand(lines);
    }

    void DrawTriangle(ILineCanvas lines, int polygon, Color color, Func<Vector3, Vector3> pull)
    {
        var (a, b, c) = Corners(polygon);
        var (pa, pb, pc) = (pull(transformed[a]), pull(transformed[b]), pull(transformed[c]));
        lines.Line(pa, pb, color);
        lines.Line(pb, pc, color);
        lines.Line(pc, pa, color);
    }

    void DrawRubberBand(IEditorView lines)
    {
        // Zero at either end means that no drag is under way.
        if (dragStart == Vector2.Zero || dragEnd == Vector2.Zero || dragStart == dragEnd)
            return;
        var camera = lines.Camera;
        // Just beyond the near plane, so that the band lies in front of the scene without being
        // clipped: near 0.1 and far 1000 give about 0.2.
        float depth = camera.Near + (camera.Far - camera.Near) * 0.0001f;
        Vector3 At(float x, float y) => EditorMath.FromPointer(camera, new Vector2(x, y), depth);
        // The first letter tells which end gives X and the second which gives Y, s for start and e
        // for end; es is the end's X with the start's Y.
        var (ss, es, se, ee) = (
            At(dragStart.X, dragStart.Y),
            At(dragEnd.X, dragStart.Y),
            At(dragStart.X, dragEnd.Y),
            At(dragEnd.X, dragEnd.Y)
        );
        lines.Line(ss, es, Color.Green);
        lines.Line(ss, se, Color.Green);
        lines.Line(se, ee, Color.Green);
        lines.Line(es, ee, Color.Green);
    }

    void DrawBendControls(IEditorView lines)
    {
        DrawBox(lines, mesh!.Bounds, Transform.LocalToWorld, p => p);
        lines.Icon("IconSmallPurple", MathV.BUMP_MAX(Transform.TransformPoint(GetDeformCenter()), 1));
        var (high, low) = GetTransformedDeformController();
        (high, low) = (MathV.BUMP_MAX(high, 1), MathV.BUMP_MAX(low, 1));
        lines.Line(high, low, Magenta);
        lines.Icon("IconSmallGreen", high);
        lines.Icon("IconSmallGreen", low);
    }
}
