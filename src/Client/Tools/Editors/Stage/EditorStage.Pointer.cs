/*
 * Routes pointer input to the tab being shown, and on the ground tab also by tool mode and tile
 * mode. A brush stroke starts on the press, grows with each drag and closes on the release or drag
 * end. On the field tab the first drag call chooses what to move and later calls move it, with
 * fieldDragChosen marking that the choice is made. OnViewDragEnd clears that mark, so the click
 * that ends a drag has to arrive before it.
 */
namespace Tarnvale.Client.Tools.Editors;

// What a press, a drag and a click in the view do on each tab.
partial class EditorStage
{
    public void OnViewPress(Vector2 pointer)
    {
        overlay.MousePosition = pointer;
        // Brushing starts on the press, so a click without movement still leaves one dab.
        if (tab == Tab.Ground && ground.selectedMode == 2 && OnGround(pointer) is { } at)
            Stroke(at);
    }

    /// <summary>The mouse over the view with no button down: on the field tab it lights the point under it.</summary>
    public void OnViewHover(Vector2 pointer)
    {
        if (tab == Tab.Field)
            HoverOnField(pointer);
    }

    public void OnViewRelease(Vector2 pointer)
    {
        if (tab == Tab.Ground)
            EndStroke();
    }

    public void OnViewClick(Vector2 pointer)
    {
        switch (tab)
        {
            case Tab.Ground when ground.selectedMode == 0 && OnGround(pointer) is { } at:
                // The tile is chosen before its mode is tested, so the vertex is sought on the
                // tile just clicked.
                ChooseTileAt(at);
                if (SelectedTile?.mode == MeshEditor.Mode.Vertex)
                    PickVertex(pointer);
                break;
            // The click that ends a drag leaves the choice to the drag, which took what lay where it began.
            case Tab.Field when !fieldDragChosen:
                PickOnField(pointer);
                break;
            case Tab.Circles when OnGround(pointer) is { } at:
                MoveCircle(at);
                break;
        }
    }

    public void OnViewDrag(Vector2 from, Vector2 to)
    {
        overlay.MousePosition = to;
        switch (tab)
        {
            case Tab.Ground when ground.selectedMode == 2:
                if (OnGround(to) is { } brushed)
                    Stroke(brushed);
                break;
            case Tab.Ground when SelectedTile is { mode: MeshEditor.Mode.Polygon } tile:
                (tile.dragStart, tile.dragEnd) = (from, to);
                break;
            case Tab.Field when !fieldDragChosen:
                // Set before the call to OnViewDrag below, which then passes this case and moves
                // the choice at once; set later, the call would repeat without end.
                fieldDragChosen = true;
                ChooseForDrag(from);
                OnViewDrag(from, to);
                break;
            case Tab.Field when field.selectedEvent >= 0:
                // The start position is recorded once for each drag, while eventDragging is still
                // false.
                if (!field.eventDragging)
                    BeginEventDrag(from);
                field.eventDragging = true;
                field.OnEventDrag(to);
                break;
            // The grip keeps the offset between pointer and centre. When the ray misses the
            // ground, this case fails and the drag falls through to hovering.
            case Tab.Field when field.selectedBound >= 0 && OnGround(to) is { } at:
                var bound = field.bounds[field.selectedBound];
                (bound.zone, bound.pos, bound.normal) = PlaceOnRoad(bound.zone, at + fieldDragGrip);
                break;
            case Tab.Field when field.selectedDoughnut >= 0 && OnGround(to) is { } at:
                var ring = field.doughnuts[field.selectedDoughnut];
                (ring.zone, ring.pos, ring.normal) = PlaceOnRoad(ring.zone, at + fieldDragGrip);
                break;
            case Tab.Field:
                HoverOnField(to);
                break;
            case Tab.Circles when OnGround(to) is { } moved:
                MoveCircle(moved);
                break;
        }
    }

    public void OnViewDragEnd(Vector2 from, Vector2 to)
    {
        if (tab == Tab.Ground && SelectedTile is { mode: MeshEditor.Mode.Polygon } tile)
        {
            (tile.dragStart, tile.dragEnd) = (from, to);
            // OnDrag needs both corners in place, so they are reset only after it.
            tile.OnDrag();
            (tile.dragStart, tile.dragEnd) = (Vector2.Zero, Vector2.Zero);
            Say($"{tile.selectedPolygons.Count} polygons chosen on {tile.SceneObject.Name}");
        }
        else if (tab == Tab.Ground)
            EndStroke();
        // Cleared whatever the tab, so a drag that ends after a tab change leaves nothing set for
        // the next.
        field.eventDragging = false;
        fieldDragChosen = false;
    }
}
