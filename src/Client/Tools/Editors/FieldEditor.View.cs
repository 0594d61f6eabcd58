/*
 * Draws the editor's state over the view each time DrawOverlay is called, without changing that
 * state. The grab icons have two modes: normally all handles are shown, but while candidates for a
 * gate exist only those and the selected point appear. A zone preview takes the place of the
 * events, though the selected NPC's rally points are still drawn. Lines pass straight to the view,
 * or through ColoredLines when a shape's own colours must be overridden.
 */
namespace Tarnvale.Client.Tools.Editors;

partial class FieldEditor
{
    static readonly Color Yellow = new(1, 0.9215686f, 0.0156863f, 1);
    static readonly Color HalfYellow = new(1, 1, 0, 0.5f);
    static readonly Color Magenta = new(1, 0, 1, 1);
    static readonly Color Blue = new(0, 0, 1, 1);

    public void DrawOverlay(IEditorView lines)
    {
        DrawGrabIcons(lines);
        DrawGates(lines);
        DrawOutlineSpline(lines);
        if (preview is not null)
            DrawPreview(lines);
        else
            DrawEvents(lines);
        foreach (var bound in bounds)
            bound.GizmoDraw(lines);
        foreach (var ring in doughnuts)
            ring.GizmoDraw(lines);
        DrawRallyPoints(lines);
    }

    void DrawGrabIcons(IEditorView lines)
    {
        // A non-empty candidate list means that a gate's second end is being chosen, so the other
        // handles are hidden.
        if (candidateEntanglements.Count == 0)
        {
            for (int i = 0; i < points.Count; i++)
                PointIcon(lines, i);
            for (int i = 0; i < bounds.Count; i++)
            {
                // A capsule has two handles under one index, and nearestExtraBound tells which of
                // them lights up.
                lines.Icon(Lit("IconSmallGreen", i == nearestBoundPoint && !nearestExtraBound), bounds[i].pos);
                if (bounds[i].containsExtra)
                    lines.Icon(Lit("IconSmallGreen", i == nearestBoundPoint && nearestExtraBound), bounds[i].extraPos);
            }
            for (int i = 0; i < doughnuts.Count; i++)
                lines.Icon(Lit("IconSmallGreen", i == nearestDoughnut), doughnuts[i].pos);
            return;
        }
        foreach (int candidate in candidateEntanglements)
            PointIcon(lines, candidate);
        if (selectedPoint < 0)
            return;
        PointIcon(lines, selectedPoint);
        var from = MathV.BUMP_MAX(Pos(selectedPoint), 0.5f);
        // The line snaps to the nearest point in yellow; with none near, it follows the pointer in
        // red, at a depth just past the near plane so that it stays visible.
        if (nearestPoint >= 0 && nearestPoint != selectedPoint)
            lines.Line(from, MathV.BUMP_MAX(Pos(nearestPoint), 0.5f), Yellow);
        else
            lines.Line(
                from,
                EditorMath.FromPointer(lines.Camera, lines.MousePosition, lines.Camera.Near + 1),
                Color.Red
            );
    }

    /// <summary>
    /// Relies on the lit variant of an icon being named with Light at the end, as in
    /// IconSmallGreenLight.
    /// </summary>
    static string Lit(string icon, bool lit) => lit ? icon + "Light" : icon;

    void PointIcon(IEditorView lines, int i)
    {
        string icon = i == 0 || i == endPoint ? "IconSmallPurple" : "IconSmallGreen";
        lines.Icon(Lit(icon, i == nearestPoint), Pos(i));
    }

    void DrawGates(IEditorView lines)
    {
        // Carries the centre line from the start through each gate's middle. The last gate also
        // links to the end, so two gates give three magenta lines and a road without gates gives
        // none.
        var previous = Pos(0);
        for (int k = 0; k < Gates; k++)
        {
            bool chosen = A(k) == selectedPoint || B(k) == selectedPoint;
            lines.Line(MathV.BUMP(Pos(A(k))), MathV.BUMP(Pos(B(k))), chosen ? Color.Green : Color.Red);
            var middle = (Pos(A(k)) + Pos(B(k))) / 2;
            lines.Line(previous, middle, Magenta);
            if (k == Gates - 1)
                lines.Line(Pos(endPoint), middle, Magenta);
            lines.Icon("IconTinyPurple", MathV.BUMP(middle));
            previous = middle;
        }
    }

    void DrawOutlineSpline(IEditorView lines)
    {
        for (int i = 0; i < points.Count; i++)
        {
            // The wrapper forces one colour on the whole stretch, whatever colour the point's own
            // drawing asks for.
            var segment = new ColoredLines(lines, i == selectedPoint ? Color.Green : Color.Red);
            points[i]
                .GizmoDrawCatmull(
                    segment,
                    points[Wrap(i - 1)],
                    points[Wrap(i + 1)],
                    points[Wrap(i + 2)],
                    i == selectedPoint,
                    lines.Icon
                );
        }
    }

    void DrawPreview(IEditorView lines)
    {
        // This colour ends up on the moving circle: blue if it was pushed, but half yellow again
        // if a crash was recorded. A position of zero means that there was no push or crash.
        var color = HalfYellow;
        preview!.DrawOutline(new ColoredLines(lines, color));
        lines.Icon("IconSmallGreenLight", MathV.BUMP(movingPos));
        if (pushedPos != Vector3.Zero)
        {
            color = Blue;
            lines.Icon("IconSmallBlue", MathV.BUMP(pushedPos));
            lines.Line(MathV.BUMP(movingPos), MathV.BUMP(pushedPos), color);
        }
        if (firstCrash != Vector3.Zero)
            color = DrawCrash(lines, firstCrash, firstCrashDir, "IconSmallPurpleLight");
        if (secondCrash != Vector3.Zero)
            color = DrawCrash(lines, secondCrash, secondCrashDir, "IconSmallPurple");
        EditorMath.Circle(lines, movingPos, movingRadius, color, dashed: false, MathV.BUMP);
    }

    /// <summary>
    /// Returns the colour so that the caller's assignment undoes the blue of a push.
    /// </summary>
    static Color DrawCrash(IEditorView lines, Vector3 at, Vector3 dir, string icon)
    {
        var from = MathV.BUMP(at);
        lines.Line(from, MathV.BUMP(at + dir), HalfYellow);
        lines.Icon(icon, from);
        return HalfYellow;
    }

    void DrawEvents(IEditorView lines)
    {
        for (int i = 0; i < events.Count; i++)
            events[i].GizmoDraw(lines, i == selectedEvent ? 1 : 0);
    }

    // Any selected event shows its rally points, the first of the list included.
    void DrawRallyPoints(IEditorView lines)
    {
        // The upper bound matters because LayOut replaces the events but leaves selectedEvent as
        // it was.
        if (selectedEvent < 0 || selectedEvent >= events.Count)
            return;
        var npc = events[selectedEvent];
        if (npc.type != FieldEventType.NPC)
            return;
        // Zero stands for no previous point, so the first rally point gets an icon but no line.
        var previous = Vector3.Zero;
        for (int i = 0; i < npc.rallyPoints.Count; i++)
        {
            var at = npc.rallyPoints[i].pos;
            lines.Icon(Lit("IconSmallPurple", i == npc.nearestRallyPoint), at);
            if (previous != Vector3.Zero)
                lines.Line(previous, at, Magenta);
            previous = at;
        }
    }

    /// <summary>A canvas that draws every line in one colour, for shapes that choose their own.</summary>
    sealed class ColoredLines(ILineCanvas lines, Color color) : ILineCanvas
    {
        public Vector3 ViewDirection => lines.ViewDirection;

        /// <summary>
        /// Drops the colour it is given and uses the one from the constructor.
        /// </summary>
        public void Line(Vector3 from, Vector3 to, Color _) => lines.Line(from, to, color);
    }
}
