namespace Tarnvale.Client.Tools.Editors;

/// <summary>
/// The authoring form of a road field: a closed outline of control points, gates across it that cut it into zones,
/// and the obstacles, spawn rings and events placed in those zones. Heights, sampling, the view and the field source
/// are partial files.
/// </summary>
public sealed partial class FieldEditor : Component
{
    public int endPoint = -1;
    public List<int> entanglements = [];
    public List<FieldPoint> points = [];
    public List<FieldEvent> events = [];
    public List<FieldBound> bounds = [];
    public List<FieldDoughnut> doughnuts = [];
    public List<FieldPartition> partitions = [];
    public List<int> usingSections = [];
    public float startCameraPitch;
    public float endCameraPitch;

    public bool eventDragging;
    public Vector3 eventClickPos;
    public Vector2 eventClickMousePos;
    public Vector2 eventClickScrPos;
    public FieldZone? preview;
    public int nearestPoint = -1;
    public int selectedPoint = -1;
    public int selectedEvent = -1;
    public int nearestBoundPoint = -1;
    public int selectedBound = -1;
    public List<int> candidateEntanglements = [];
    public bool nearestExtraBound;
    public bool selectedExtraBound;
    public int nearestDoughnut = -1;
    public int selectedDoughnut = -1;
    public List<FieldEvent> _recovery_events = [];
    public Vector3 movingPos;
    public Vector3 pushedPos;
    public float movingRadius = 1;
    public Vector3 firstCrash;
    public Vector3 firstCrashDir;
    public Vector3 secondCrash;
    public Vector3 secondCrashDir;

    /// <summary>The view that the editor draws in and drags with; set by the host scene.</summary>
    public IEditorView? view;

    int Gates => entanglements.Count / 2;

    int A(int gate) => entanglements[gate * 2];

    int B(int gate) => entanglements[gate * 2 + 1];

    Vector3 Pos(int point) => points[point].pos;

    public void CalcZonePos(
        int zone,
        out Vector3 prevL,
        out Vector3 prevR,
        out Vector3 nextL,
        out Vector3 nextR,
        out Vector3 prev,
        out Vector3 next
    )
    {
        var start = Pos(0);
        var end = Pos(endPoint);
        (prevL, prevR) = zone > 0 ? (Pos(A(zone - 1)), Pos(B(zone - 1))) : (start, start);
        (nextL, nextR) = zone < Gates ? (Pos(A(zone)), Pos(B(zone))) : (end, end);
        prev = zone > 0 ? (prevL + prevR) / 2 : start;
        next = zone < Gates ? (nextL + nextR) / 2 : end;
    }

    Vector3 ZoneCentre(int zone)
    {
        CalcZonePos(zone, out _, out _, out _, out _, out var prev, out var next);
        return (prev + next) / 2;
    }

    public Vector3 CalcNormal(int lv)
    {
        var d = Pos(endPoint) - Pos(0);
        if (Gates > 0)
        {
            CalcZonePos(Math.Clamp(lv, 0, Gates), out _, out _, out _, out _, out var prev, out var next);
            if (lv < 1)
                prev = Pos(0);
            if (lv >= Gates)
                next = Pos(endPoint);
            d = next - prev;
        }
        return Vector3.Normalize(Vector3.Cross(d, Vector3.Cross(Vector3.UnitY, d)));
    }

    /// <summary>The zone whose centre lies nearest the camera's line of sight; the first wins a tie.</summary>
    int ZoneUnderCamera(Transform trCamera)
    {
        int best = 0;
        float bestAngle = float.MaxValue;
        for (int z = 0; z <= Gates; z++)
        {
            float angle = Vector3.Angle(ZoneCentre(z) - trCamera.Position, trCamera.Forward);
            if (angle < bestAngle)
                (best, bestAngle) = (z, angle);
        }
        return best;
    }

    public void AddBound(Transform trCamera)
    {
        int zone = ZoneUnderCamera(trCamera);
        bounds.Add(
            new FieldBound
            {
                zone = zone,
                pos = ZoneCentre(zone),
                normal = CalcNormal(zone),
                radius = 1,
            }
        );
    }

    public void AddDoughnut(Transform trCamera)
    {
        int zone = ZoneUnderCamera(trCamera);
        doughnuts.Add(
            new FieldDoughnut
            {
                zone = zone,
                pos = ZoneCentre(zone),
                normal = CalcNormal(zone),
                radius = 1,
                range = 1,
            }
        );
    }

    public void AddEvent(Transform trCamera)
    {
        int zone = ZoneUnderCamera(trCamera);
        var added = new FieldEvent(ZoneCentre(zone)) { zone = zone };
        if (selectedEvent >= 0 && selectedEvent < events.Count)
            (added.type, added.pitch, added.filter) = (
                events[selectedEvent].type,
                events[selectedEvent].pitch,
                events[selectedEvent].filter
            );
        events.Add(added);
    }

    public void AddExtraBound(FieldBound owner)
    {
        owner.containsExtra = true;
        owner.extraPos = owner.pos + new Vector3(1, 0, 0);
    }

    public void RemoveExtraBound(FieldBound owner) => owner.containsExtra = false;

    // Without a selection there is nothing to remove, rather than an index of -1 to fail on.
    public void RemoveSelectedBound()
    {
        if (selectedBound < 0 || selectedBound >= bounds.Count)
            return;
        bounds.RemoveAt(selectedBound);
        selectedBound = -1;
    }

    public void RemoveSelectedDoughnut()
    {
        if (selectedDoughnut < 0 || selectedDoughnut >= doughnuts.Count)
            return;
        doughnuts.RemoveAt(selectedDoughnut);
        selectedDoughnut = -1;
    }

    public void RemoveAllDoughnut()
    {
        doughnuts.Clear();
        selectedDoughnut = -1;
    }

    // The events taken out wait in the recovery list until they are put back, so neither a second removal loses
    // them nor a second recovery doubles them.
    public void RemoveAllEvents()
    {
        _recovery_events.AddRange(events.FindAll(e => e.type != FieldEventType.StartPoint));
        events.RemoveAll(e => e.type != FieldEventType.StartPoint);
        selectedEvent = -1;
    }

    public void RecoveryEvents()
    {
        events.AddRange(_recovery_events);
        _recovery_events.Clear();
    }
}
