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

    public void OnAddPoint()
    {
        field.AddSelected();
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
        SayField();
    }

    public void OnAddRing()
    {
        field.AddDoughnut(trCamera);
        SayField();
    }

    public void OnAddEvent()
    {
        field.selectedEvent = -1;
        field.AddEvent(trCamera);
        field.events[^1].type = PlacedKinds[nextKind++ % PlacedKinds.Length];
        field.selectedEvent = field.events.Count - 1;
        Say($"Added a {field.events[^1].type} in zone {field.events[^1].zone}");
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

    int Nearest(IEnumerable<Vector3> places, Vector2 pointer)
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
        return found;
    }

    void HoverOnField(Vector2 pointer)
    {
        overlay.MousePosition = pointer;
        field.nearestPoint = Nearest(field.points.Select(p => p.pos), pointer);
    }
}
