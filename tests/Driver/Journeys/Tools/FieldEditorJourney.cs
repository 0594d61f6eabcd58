using Tarnvale.Client.Session;
using Tarnvale.Client.Tools.Editors;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Driver;

/// <summary>
/// A road field is laid out in the editor scene: a gate is taken out and drawn again, and an obstacle, a spawn ring
/// and events are placed; it is saved as a field source among the stages of a copy of the content and opened again as
/// it was. The copy, with a stage on the road, is baked, and that stage is played and won by the keys.
/// </summary>
sealed class FieldEditorJourney : Journey
{
    /// <summary>How near, in pixels, the pointer must come to a handle to take it.</summary>
    const float PickPixels = 18;

    public override Action<Player>[] Sittings => [LaysOutARoad, BakesIt, WinsAStageOnIt];

    static void LaysOutARoad(Player player)
    {
        var road = new RoadContent(player.Folder);
        road.CopySources();
        Settings.Set(EditorStage.FieldFolderSetting, road.FieldFolder);
        player.Launch(new DirectStart(EditorContents.Editors));
        player.WaitFor<EditorStage>();
        player.Tap("TabField");
        var field = player.WaitFor<FieldEditor>();

        DrawsAGateAgain(player, field);
        player.Expect(!player.Sees("BtnAddPoint"), "no outline point is offered that a field source cannot keep");
        player.Tap("BtnRing");
        player.Tap("BtnObstacle");
        player.Expect(
            Vector2.Distance(EditorSteps.OnScreen(field.bounds[0].pos), EditorSteps.OnScreen(field.doughnuts[0].pos))
                > PickPixels,
            "the new obstacle stands clear of the ring"
        );
        TakesTheRingByItsBand(player, field);
        var ringPlace = InZone(field, 1, across: 0.8f, along: 0.55f);
        player.Drag(EditorSteps.OnScreen(field.doughnuts[0].pos), EditorSteps.OnScreen(ringPlace), seconds: 1);
        player.Expect(
            field.selectedDoughnut == 0 && Vector2.Distance(field.doughnuts[0].pos.XZ, ringPlace.XZ) < 0.3f,
            "the ring follows a drag that began on it, with the obstacle chosen"
        );
        MovesAside(player, field, field.bounds[0].pos, InZone(field, 1, across: -2.2f, along: 0.2f));
        player.Expect(field.selectedBound == 0 && field.bounds[0].zone == 1, "the obstacle stands by the road's left");
        PlacesAnEvent(player, field, InZone(field, 1, across: 0.5f, along: 0.3f), FieldEventType.WeakMonster, 1);
        PlacesAnEvent(player, field, InZone(field, 1, across: -0.5f, along: 0.7f), FieldEventType.StrongMonster, 1);
        PlacesAnEvent(player, field, InZone(field, 2, across: 0, along: 0.6f), FieldEventType.Boss, 2);
        player.Picture("field-editor-road");

        player.Tap("BtnSaveField");
        player.Expect(player.Read("Status").StartsWith("Saved EditorRoad.field: 3 zones", StringComparison.Ordinal));
        string source = File.ReadAllText(EditorStage.FieldFile);
        player.Expect(source.Split('\n').Count(line => line.StartsWith("zone ", StringComparison.Ordinal)) == 3);
        player.Expect(source.Contains("  ring ") && source.Contains("  put fountain ") && source.Contains("  boss "));

        int events = field.events.Count;
        player.Tap("BtnRemoveSelected");
        player.Tap("BtnOpenField");
        player.Expect(field.events.Count == events, "the opened road has every event that was saved");
        player.Expect(field.entanglements.Count == 4 && field.bounds.Count == 1 && field.doughnuts.Count == 1);
    }

    static void BakesIt(Player player)
    {
        var road = new RoadContent(player.Folder);
        road.AddStage();
        var errors = road.Bake();
        player.Expect(errors.Count == 0, "the road bakes: " + string.Join('\n', errors));
        player.Expect(
            File.Exists(Path.Combine(road.Built.Server, "fields", FieldData.KeyOf(EditorStage.FieldName) + ".bin"))
        );
    }

    static void WinsAStageOnIt(Player player)
    {
        player.Content = new RoadContent(player.Folder).Built;
        var hero = player.StartDirectly(new DirectStart(EditorContents.Dungeon) { Id = RoadContent.Stage });
        player.Expect(((Field)World.single.field).zones.Count == 3, "the stage is played on the road of three zones");
        player.Picture("field-editor-stage");
        player.FightUntil(() => UnitManager.GetEnemy().Exists(foe => foe.stat.isBoss));
        var boss = UnitManager.GetEnemy().Find(foe => foe.stat.isBoss)!;
        player.FightUntil(() => StageSteps.IsDecided);
        player.Expect(!hero.die && boss.die && UnitManager.GetEnemy().All(foe => foe.die), "the stage is won");
        player.Expect(hero.zone == 2, "the hero fought through to the last zone");
        // There is no server to take the report.
        player.AllowingError("_FINISH_REQ", () => player.Wait(3));
    }

    /// <summary>A point of a zone: metres to the right of its centre line, and a share of the way along it.</summary>
    static Vector3 InZone(FieldEditor field, int zone, float across, float along)
    {
        field.CalcZonePos(zone, out _, out _, out _, out _, out var entrance, out var exit);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, exit - entrance));
        return Vector3.Lerp(entrance, exit, along) + right * across;
    }

    /// <summary>
    /// With the obstacle chosen, a drag begun on the ring's band, well away from its centre's handle and on the side
    /// away from the obstacle, moves the ring by as much as the pointer moved, and leaves the obstacle.
    /// </summary>
    static void TakesTheRingByItsBand(Player player, FieldEditor field)
    {
        var ring = field.doughnuts[0];
        var (ringWas, obstacleWas) = (ring.pos, field.bounds[0].pos);
        var away = Vector3.Normalize((ringWas - obstacleWas) with { Y = 0 });
        var band = ringWas + away * (ring.radius + ring.range / 2);
        field.CalcZonePos(ring.zone, out _, out _, out _, out _, out var entrance, out var exit);
        var shift = Vector3.Normalize((exit - entrance) with { Y = 0 });
        player.Expect(
            Vector2.Distance(EditorSteps.OnScreen(band), EditorSteps.OnScreen(ringWas)) > PickPixels,
            "the band is taken beyond the ring's handle"
        );
        player.Drag(EditorSteps.OnScreen(band), EditorSteps.OnScreen(band + shift), seconds: 1);
        player.Expect(
            field.selectedDoughnut == 0 && Vector2.Distance(ring.pos.XZ, (ringWas + shift).XZ) < 0.3f,
            "the ring follows a drag begun on its band, keeping its place under the pointer"
        );
        player.Expect(field.bounds[0].pos == obstacleWas, "the obstacle chosen before stays where it was");
    }

    /// <summary>Chooses what stands at a place by a tap, and drags it to another.</summary>
    static void MovesAside(Player player, FieldEditor field, Vector3 from, Vector3 to)
    {
        player.TapAt(EditorSteps.OnScreen(from));
        player.Drag(EditorSteps.OnScreen(from), EditorSteps.OnScreen(to), seconds: 1);
        player.Expect(Vector2.Distance(Placed(field).XZ, to.XZ) < 0.3f, "what was chosen follows the pointer");
    }

    static Vector3 Placed(FieldEditor field) =>
        field.selectedEvent >= 0 ? field.events[field.selectedEvent].pos
        : field.selectedBound >= 0 ? field.bounds[field.selectedBound].pos
        : field.doughnuts[field.selectedDoughnut].pos;

    /// <summary>
    /// Adds an event, which stands at the centre of the zone in view and is chosen, and drags it to its place, through
    /// a gate if the place is beyond one.
    /// </summary>
    static void PlacesAnEvent(Player player, FieldEditor field, Vector3 place, FieldEventType kind, int zone)
    {
        player.Tap("BtnEvent");
        var added = field.events[^1];
        player.Expect(added.type == kind && field.selectedEvent == field.events.Count - 1);
        player.Drag(EditorSteps.OnScreen(added.pos), EditorSteps.OnScreen(place), seconds: 1);
        player.Expect(added.zone == zone, $"the {kind} belongs to zone {zone}");
        player.Expect(Vector2.Distance(added.pos.XZ, place.XZ) < 0.3f, $"the {kind} follows the pointer");
    }

    static void DrawsAGateAgain(Player player, FieldEditor field)
    {
        int a = field.entanglements[0],
            b = field.entanglements[1];
        player.TapAt(EditorSteps.OnScreen(field.points[a].pos));
        player.Expect(player.Read("Status") == $"Point {a} chosen");
        player.Tap("BtnDisconnect");
        player.Expect(field.entanglements.Count == 2, "the gate is gone");
        player.Tap("BtnAddGate");
        player.Expect(field.candidateEntanglements.Contains(b), "the point across can close the gate");
        InputQueue.Hover(EditorSteps.OnScreen(field.points[b].pos));
        player.Frames(2);
        player.Expect(field.nearestPoint == b, "the mouse over the point across lights it, and the guide goes to it");
        InputQueue.Hover(null);
        player.TapAt(EditorSteps.OnScreen(field.points[b].pos));
        player.Expect(field.entanglements.Count == 4 && field.entanglements[0] == a && field.entanglements[1] == b);
    }
}
