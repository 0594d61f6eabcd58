using Tarnvale.Client.Session;
using Tarnvale.Client.Tools.Editors;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// A road field is laid out in the editor scene: a gate is taken out and drawn again, and an obstacle, a spawn ring
/// and events are placed; it is saved as a field source and opened again as it was.
/// </summary>
sealed class FieldEditorJourney : Journey
{
    public override Action<Player>[] Sittings => [LaysOutARoad];

    static void LaysOutARoad(Player player)
    {
        player.Launch(new DirectStart(EditorContents.Editors));
        player.WaitFor<EditorStage>();
        player.Tap("TabField");
        var field = player.WaitFor<FieldEditor>();

        DrawsAGateAgain(player, field);
        player.Tap("BtnObstacle");
        player.Tap("BtnRing");
        player.Tap("BtnEvent");
        player.Tap("BtnEvent");
        player.Tap("BtnEvent");
        player.Tap("BtnEvent");
        player.Expect(field.events.Exists(e => e.type == FieldEventType.Boss), "a boss stands on the road");
        DragsAnEventOn(player, field);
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

    static void DragsAnEventOn(Player player, FieldEditor field)
    {
        var start = field.events[^1].pos;
        player.TapAt(EditorSteps.OnScreen(start));
        int chosen = field.selectedEvent;
        player.Expect(chosen >= 0 && field.events[chosen].zone == 1, "an event in the middle zone is chosen");
        var exit = (field.points[field.entanglements[2]].pos + field.points[field.entanglements[3]].pos) / 2;
        player.Drag(EditorSteps.OnScreen(start), EditorSteps.OnScreen(exit + (exit - start) * 0.5f), seconds: 1);
        player.Expect(field.events[chosen].zone == 2, "dragged through the gate, it belongs to the zone beyond");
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
        player.TapAt(EditorSteps.OnScreen(field.points[b].pos));
        player.Expect(field.entanglements.Count == 4 && field.entanglements[0] == a && field.entanglements[1] == b);
    }
}
