namespace Tarnvale.Client.Tools.Editors;

// The field tab: a road laid over the ground, edited by picking in the view and by the buttons, and kept as a
// field source.
partial class EditorStage
{
    public const string FieldFolder = "fields";
    public const string FieldName = "EditorRoad";

    // The road has its start from the first, so the events added to it begin with its foes.
    static readonly FieldEventType[] PlacedKinds =
    [
        FieldEventType.WeakMonster,
        FieldEventType.StrongMonster,
        FieldEventType.Boss,
        FieldEventType.NPC,
        FieldEventType.StartPoint,
    ];

    int nextKind;

    /// <summary>The drag under way has chosen what it moves.</summary>
    bool fieldDragChosen;

    /// <summary>The ground offset from the pointer to what the drag under way moves.</summary>
    Vector3 fieldDragGrip;

    /// <summary>How far, in metres, and how many times an added obstacle or ring steps aside from another.</summary>
    const float ClearingStride = 1.5f;

    const int ClearingSteps = 4;

    /// <summary>The setting that names the folder of field sources, such as the content's stages.</summary>
    public const string FieldFolderSetting = "fieldSources";

    /// <summary>Where a field source is kept: the folder that the setting names, else the profile's.</summary>
    public static string FieldFile =>
        Path.Combine(Settings.Get(FieldFolderSetting, Path.Combine(Profile.Folder, FieldFolder)), FieldName + ".field");

    void CreateField()
    {
        field = new SceneObject("FieldEditor").AddComponent<FieldEditor>();
        field.view = overlay;
        field.FromSource(
            "field origin=6,2\nzone length=9 width=6 heading=20\n  start 0,2\nzone length=9 width=7 heading=40\nzone length=8 width=6 heading=10\n"
        );
    }

    public void OnAddGate()
    {
        if (field.selectedPoint < 0)
        {
            Say("Choose a point on one side first");
            return;
        }
        field.CollectCandidateEntanglements();
        Say($"{field.candidateEntanglements.Count} points on the other side can close the gate");
    }

    public void OnDisconnect()
    {
        field.DisconnectSelected();
        SayField();
    }

    public void OnRemoveSelected()
    {
        field.RemoveSelected();
        field.RemoveSelectedBound();
        field.RemoveSelectedDoughnut();
        SayField();
    }

    public void OnAddObstacle()
    {
        field.AddBound(trCamera);
        var added = field.bounds[^1];
        (added.zone, added.pos, added.normal) = MovedClear(added.zone, added.pos, added);
        Choose(bound: field.bounds.Count - 1);
        SayField();
    }

    public void OnAddRing()
    {
        field.AddDoughnut(trCamera);
        var added = field.doughnuts[^1];
        (added.zone, added.pos, added.normal) = MovedClear(added.zone, added.pos, added);
        Choose(doughnut: field.doughnuts.Count - 1);
        SayField();
    }

    /// <summary>
    /// Whatever is added stands at its zone's centre, where an earlier event, obstacle or ring may already be and would
    /// hide it: it steps across the road until its handle stands clear of the others'.
    /// </summary>
    (int Zone, Vector3 Pos, Vector3 Normal) MovedClear(int zone, Vector3 at, object self)
    {
        field.CalcZonePos(zone, out _, out _, out _, out _, out var entrance, out var exit);
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, exit - entrance));
        var placed = PlaceOnRoad(zone, at);
        for (int step = 1; step <= ClearingSteps && IsCovered(placed.Pos, self); step++)
            placed = PlaceOnRoad(zone, at + across * (ClearingStride * (step % 2 == 1 ? (step + 1) / 2 : -step / 2)));
        return placed;
    }

    /// <summary>Whether the handle of another event, obstacle or ring stands within picking distance of the place.</summary>
    bool IsCovered(Vector3 place, object self)
    {
        var onScreen = EditorMath.ToPointer(overlay.Camera, place);
        return field
            .events.Select(e => (Owner: (object)e, e.pos))
            .Concat(field.bounds.Select(b => (Owner: (object)b, b.pos)))
            .Concat(field.doughnuts.Select(d => (Owner: (object)d, d.pos)))
            .Any(other =>
                other.Owner != self
                && Vector2.DistanceSquared(EditorMath.ToPointer(overlay.Camera, other.pos), onScreen)
                    < PickPixels * PickPixels
            );
    }

    /// <summary>Chooses one thing placed on the road, and nothing else.</summary>
    void Choose(int placed = -1, int bound = -1, int doughnut = -1) =>
        (field.selectedEvent, field.selectedBound, field.selectedDoughnut, field.selectedPoint) = (
            placed,
            bound,
            doughnut,
            -1
        );

    /// <summary>
    /// A drag moves what lies under the pointer where it went down: the nearest handle of the events, obstacles and
    /// rings, else the ring band or obstacle outline that holds the pointer, whatever a click had chosen before; over
    /// nothing it moves what is chosen, as after adding.
    /// </summary>
    void ChooseForDrag(Vector2 pointer)
    {
        var near = new (int Index, float Distance)[]
        {
            NearestWithDistance(field.events.Select(e => e.pos), pointer),
            NearestWithDistance(field.bounds.Select(b => b.pos), pointer),
            NearestWithDistance(field.doughnuts.Select(d => d.pos), pointer),
        };
        int kind = -1;
        for (int i = 0; i < near.Length; i++)
            if (near[i].Index >= 0 && (kind < 0 || near[i].Distance < near[kind].Distance))
                kind = i;
        if (kind >= 0)
            Choose(
                placed: kind == 0 ? near[0].Index : -1,
                bound: kind == 1 ? near[1].Index : -1,
                doughnut: kind == 2 ? near[2].Index : -1
            );
        else if (RingUnder(pointer) is var ring and >= 0)
            Choose(doughnut: ring);
        else if (ObstacleUnder(pointer) is var bound and >= 0)
            Choose(bound: bound);
        fieldDragGrip = GripOfChosen(pointer);
    }

    /// <summary>
    /// Where the chosen obstacle or ring stands from the pointer's ground point, so that one taken by its band or edge
    /// keeps its place under the pointer rather than jumping its centre there.
    /// </summary>
    Vector3 GripOfChosen(Vector2 pointer)
    {
        var chosen =
            field.selectedBound >= 0 ? field.bounds[field.selectedBound].pos
            : field.selectedDoughnut >= 0 ? field.doughnuts[field.selectedDoughnut].pos
            : (Vector3?)null;
        return chosen is { } pos && OnGround(pointer) is { } at ? (pos - at) with { Y = 0 } : Vector3.Zero;
    }

    /// <summary>
    /// The ring whose band, between its inner and outer circle, holds the pointer's ground point; rings are drawn over
    /// obstacles and later ones over earlier, so the last such ring, else -1.
    /// </summary>
    int RingUnder(Vector2 pointer)
    {
        for (int i = field.doughnuts.Count - 1; i >= 0; i--)
        {
            var ring = field.doughnuts[i];
            if (OnGround(pointer, ring.pos.Y) is not { } at)
                continue;
            float d = Vector2.Distance(at.XZ, ring.pos.XZ);
            if (d >= ring.radius && d <= ring.radius + ring.range)
                return i;
        }
        return -1;
    }

    /// <summary>The last obstacle whose pillar or capsule holds the pointer's ground point, else -1.</summary>
    int ObstacleUnder(Vector2 pointer)
    {
        for (int i = field.bounds.Count - 1; i >= 0; i--)
        {
            var bound = field.bounds[i];
            if (OnGround(pointer, bound.pos.Y) is not { } at)
                continue;
            var end = bound.containsExtra ? bound.extraPos.XZ : bound.pos.XZ;
            if (EditorMath.DistanceToSegment(at.XZ, bound.pos.XZ, end) <= bound.radius)
                return i;
        }
        return -1;
    }

    public void OnAddEvent()
    {
        field.selectedEvent = -1;
        field.AddEvent(trCamera);
        var added = field.events[^1];
        added.type = PlacedKinds[nextKind++ % PlacedKinds.Length];
        (added.zone, added.pos, _) = MovedClear(added.zone, added.pos, added);
        Choose(placed: field.events.Count - 1);
        Say($"Added a {added.type} in zone {added.zone}");
    }

    public void OnHeights()
    {
        field.ProofreadingByLv(-1);
        Say("The points lie on the ground of their zones");
    }

    public void OnSaveField()
    {
        string file = FieldFile;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, field.ToSource("A road"));
        string saved =
            $"Saved {Path.GetFileName(file)}: {field.entanglements.Count / 2 + 1} zones, {field.events.Count} events";
        int dropped = field.PointsASourceDrops;
        Say(
            dropped == 0
                ? saved
                : $"{saved}; {dropped} added outline points are not kept, as zones keep only their widths"
        );
    }

    public void OnOpenField()
    {
        string file = FieldFile;
        if (!File.Exists(file))
        {
            Say($"There is no {Path.GetFileName(file)} yet");
            return;
        }
        field.FromSource(File.ReadAllText(file));
        SayField();
    }

    void SayField() =>
        Say(
            $"{field.points.Count} points, {field.entanglements.Count / 2} gates, {field.bounds.Count} obstacles, {field.doughnuts.Count} rings, {field.events.Count} events"
        );

    void PickOnField(Vector2 pointer)
    {
        int point = Nearest(field.points.Select(p => p.pos), pointer);
        if (field.candidateEntanglements.Count > 0)
        {
            if (point >= 0 && field.candidateEntanglements.Contains(point))
            {
                bool startSide = field.selectedPoint < field.endPoint;
                field.Entanglements(startSide ? field.selectedPoint : point, startSide ? point : field.selectedPoint);
                SayField();
            }
            field.candidateEntanglements.Clear();
            return;
        }
        int placed = Nearest(field.events.Select(e => e.pos), pointer);
        field.selectedBound = Nearest(field.bounds.Select(b => b.pos), pointer);
        field.selectedDoughnut = Nearest(field.doughnuts.Select(d => d.pos), pointer);
        (field.selectedPoint, field.selectedEvent) = (point, placed);
        if (placed >= 0)
            BeginEventDrag(pointer);
        Say(
            point >= 0 ? $"Point {point} chosen"
            : placed >= 0 ? $"Event {placed} chosen"
            : "Nothing chosen"
        );
    }

    /// <summary>A drag of the chosen event starts from where the pointer went down, which may follow its adding.</summary>
    void BeginEventDrag(Vector2 pointer)
    {
        var placed = field.events[field.selectedEvent];
        field.eventClickMousePos = pointer;
        field.eventClickPos = placed.pos;
        field.eventClickScrPos = EditorMath.ToPointer(overlay.Camera, placed.pos);
    }

    /// <summary>An obstacle or a ring moved to a ground point: its zone, its place on the zone's ground and its slope.</summary>
    (int Zone, Vector3 Pos, Vector3 Normal) PlaceOnRoad(int zone, Vector3 at)
    {
        int moved = field.ZoneAfterMove(zone, at);
        return (moved, MathV.AtHeight(at.XZ, field.CalcHeight(moved, at)), field.CalcNormal(moved));
    }

    int Nearest(IEnumerable<Vector3> places, Vector2 pointer) => NearestWithDistance(places, pointer).Index;

    /// <returns>The index of the place nearest to the pointer within picking distance, else -1, and its squared distance.</returns>
    (int Index, float Distance) NearestWithDistance(IEnumerable<Vector3> places, Vector2 pointer)
    {
        int found = -1,
            index = 0;
        float best = PickPixels * PickPixels;
        foreach (var place in places)
        {
            float d = Vector2.DistanceSquared(EditorMath.ToPointer(overlay.Camera, place), pointer);
            if (d < best)
                (best, found) = (d, index);
            index++;
        }
        return (found, best);
    }

    void HoverOnField(Vector2 pointer)
    {
        overlay.MousePosition = pointer;
        field.nearestPoint = Nearest(field.points.Select(p => p.pos), pointer);
    }
}
