/*
 * Edits the outline and its gates, and moves events between zones. Points form a closed loop:
 * start at 0, one side up to endPoint, then the other side back. Gates are index pairs into that
 * loop, held in road order with one partition each, so inserting or removing a point must also
 * shift endPoint and the pairs. CollectCandidateEntanglements offers partners for the selected
 * point, and Entanglements then joins two points and ends the choice.
 */
namespace Tarnvale.Client.Tools.Editors;

partial class FieldEditor
{
    public void Entanglements(int a, int b)
    {
        if (a < 0 || b < 0)
            return;
        // Finds the gate's place by its first side: with gates starting at 2 and 6, a new one at 4
        // gets k = 1, so its pair goes in at 2 and its partition at 1.
        int k = 0;
        while (k < Gates && A(k) < a)
            k++;
        entanglements.InsertRange(k * 2, [a, b]);
        partitions.Insert(k, new FieldPartition());
        candidateEntanglements.Clear();
    }

    public void DisconnectSelected()
    {
        int i = entanglements.IndexOf(selectedPoint);
        if (i < 0)
            return;
        // i / 2 * 2 rounds down to the pair's first position, so either end removes both.
        entanglements.RemoveRange(i / 2 * 2, 2);
        partitions.RemoveAt(i / 2);
    }

    public void CollectCandidateEntanglements()
    {
        // Candidates lie on the opposite side between the same neighbouring gates, so a new gate
        // cannot cross an old one. With 8 points, endPoint 4 and a gate (2, 6), point 1 is offered
        // 7, and point 5 is offered 3.
        candidateEntanglements.Clear();
        int from,
            to;
        if (selectedPoint < endPoint)
        {
            int k = Enumerable.Range(0, Gates).FirstOrDefault(g => A(g) >= selectedPoint, -1);
            int p = k < 0 ? Gates - 1 : k - 1;
            from = (k < 0 ? endPoint : B(k)) + 1;
            to = (p < 0 ? points.Count : B(p)) - 1;
        }
        else
        {
            int p = Enumerable.Range(0, Gates).Reverse().FirstOrDefault(g => B(g) >= selectedPoint, -1);
            int k =
                p < 0 ? (Gates > 0 ? 0 : -1)
                : p + 1 < Gates ? p + 1
                : -1;
            from = (p < 0 ? 0 : A(p)) + 1;
            to = (k < 0 ? endPoint : A(k)) - 1;
        }
        for (int i = from; i <= to; i++)
            candidateEntanglements.Add(i);
    }

    public void SelectNeighbor(bool next)
    {
        selectedPoint = next ? (selectedPoint + 1) % points.Count : (selectedPoint - 1 + points.Count) % points.Count;
        Transform.LocalPosition = Pos(selectedPoint);
    }

    public void AddSelected()
    {
        if (selectedPoint == -1)
            return;
        int s = selectedPoint;
        int before = Wrap(s - 1),
            after = Wrap(s + 1),
            after2 = Wrap(after + 1);
        // Computed before the insert, while the four indices still name the old neighbours.
        var middle = points[s].GetMiddle(points[before], points[after], points[after2]);
        points.Insert(s + 1, new FieldPoint(middle));
        if (s < endPoint)
            endPoint++;
        for (int i = 0; i < entanglements.Count; i++)
            if (entanglements[i] > s)
                entanglements[i]++;
    }

    int Wrap(int index) => (index % points.Count + points.Count) % points.Count;

    public void RemoveSelected()
    {
        if (selectedPoint != -1)
        {
            int s = selectedPoint;
            // At least four points stay, and the start, the end and gate ends cannot go.
            if (points.Count < 5 || s < 1 || s == endPoint || entanglements.Contains(s))
                return;
            points.RemoveAt(s);
            if (endPoint >= s)
                endPoint--;
            for (int i = 0; i < entanglements.Count; i++)
                if (entanglements[i] >= s)
                    entanglements[i]--;
            if (s >= points.Count)
                selectedPoint = 0;
        }
        if (
            selectedEvent >= 0
            && selectedEvent < events.Count
            && events[selectedEvent].type != FieldEventType.StartPoint
        )
        {
            events.RemoveAt(selectedEvent);
            selectedEvent = -1;
        }
    }

    public void OnEventDrag(Vector2 mousePos)
    {
        if (Vector2.DistanceSquared(mousePos, eventClickMousePos) < 16 || view is null || selectedEvent < 0)
            return;
        var dragged = events[selectedEvent];
        var camera = view.Camera;
        float depth = camera.WorldToScreen(dragged.pos).Z;
        // Adding the offset from the click keeps the event from jumping to the pointer; its height
        // is then taken from the centre line.
        var w = EditorMath.FromPointer(camera, mousePos + (eventClickScrPos - eventClickMousePos), depth);
        dragged.zone = ZoneAfterMove(dragged.zone, w);
        CalcZonePos(dragged.zone, out _, out _, out _, out _, out var prev, out var next);
        float length = Vector3.Distance(next, prev);
        float t = length > 0 ? Vector3.Dot(Vector3.Normalize(next - prev), w - prev) / length : 0;
        dragged.pos = new Vector3(w.X, prev.Y + (next - prev).Y * t, w.Z);
    }

    /// <summary>The zone of something moved from zone z to w: across at most one gate, toward the side it crossed.</summary>
    public int ZoneAfterMove(int z, Vector3 w)
    {
        CalcZonePos(z, out var prevL, out var prevR, out var nextL, out var nextR, out _, out _);
        if (z > 0 && MathV.Crossy(w - prevL, prevR - prevL) < 0)
            return z - 1;
        if (z < Gates && MathV.Crossy(w - nextL, nextR - nextL) > 0)
            return z + 1;
        return z;
    }
}
