/*
 * Checks what the field editor draws by handing DrawOverlay a recording view. Each test sets
 * points, events and selection directly, draws once and then counts or compares the icon names.
 * Positions and lines are not recorded, so a wrongly placed icon would not be noticed here.
 */
using Tarnvale.Client.Tools.Editors;
using FieldEvent = Tarnvale.Client.Tools.Editors.FieldEvent;

namespace Tarnvale.Client.Tests;

/// <summary>What the field editor's view draws for the placed events and a selected NPC's rally points.</summary>
public sealed class FieldViewTests
{
    /// <summary>
    /// Stands in for the editor window. It keeps the icon names in drawing order, ignores lines,
    /// and reports a still mouse with no key held.
    /// </summary>
    sealed class Recorder : IEditorView
    {
        public readonly List<string> icons = [];
        public Camera Camera { get; } = new SceneObject("Camera").AddComponent<Camera>();
        public Vector2 MousePosition => Vector2.Zero;
        public bool CtrlHeld => false;
        public Vector3 ViewDirection => Vector3.Forward;

        public void Line(Vector3 from, Vector3 to, Color color) { }

        public void Icon(string name, Vector3 at) => icons.Add(name);
    }

    [Fact]
    public void EventsShowTheirKindsAndTheSelectedOutlinePieceItsQuarters()
    {
        var editor = new SceneObject("Field").AddComponent<FieldEditor>();
        editor.points = [new(Vector3.Zero), new(new(-1, 0, 1)), new(new(0, 0, 2)), new(new(1, 0, 1))];
        editor.events =
        [
            new(Vector3.Zero) { type = FieldEventType.StartPoint },
            new(Vector3.One) { type = FieldEventType.Boss },
            new(Vector3.One) { type = FieldEventType.DungeonGate },
            new(Vector3.One) { type = FieldEventType.WeakMonster, showGizmo = false },
        ];
        // Selections are indices: this is the Boss event, while selectedPoint names a piece of the
        // outline.
        editor.selectedEvent = 1;
        editor.selectedPoint = 2;
        var view = new Recorder();
        editor.DrawOverlay(view);
        // The selected piece of the outline is marked at its quarters.
        Assert.Equal(3, view.icons.Count(icon => icon == "IconTinyGreen"));
        // Icons come in the order of the events. The selected one has Selected after its name, the
        // gate uses the general event icon, and the monster with showGizmo off draws none.
        Assert.Equal(
            ["EventPointStart", "EventPointBossSelected", "EventPointEvent"],
            view.icons.Where(icon => icon.StartsWith("EventPoint", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// Index 0 must work like any other, and -1 selects nothing. A Boss shows no rally points even
    /// though it is given some.
    /// </summary>
    [Theory]
    [InlineData(0, FieldEventType.NPC, 2)]
    [InlineData(1, FieldEventType.NPC, 2)]
    [InlineData(0, FieldEventType.Boss, 0)]
    [InlineData(-1, FieldEventType.NPC, 0)]
    public void TheSelectedNpcShowsItsRallyPointsWhereverItStands(int selected, FieldEventType type, int shown)
    {
        var editor = new SceneObject("Field").AddComponent<FieldEditor>();
        editor.points = [new(Vector3.Zero), new(new(-1, 0, 1)), new(new(0, 0, 2)), new(new(1, 0, 1))];
        editor.endPoint = 2;
        FieldPoint[] rally = [new(new(1, 0, 1)), new(new(2, 0, 2))];
        // Both events have the same two rally points, so drawing them for the unselected event as
        // well would give 4 instead of 2.
        editor.events =
        [
            new(Vector3.Zero) { type = type, rallyPoints = [.. rally] },
            new(Vector3.One) { type = type, rallyPoints = [.. rally] },
        ];
        editor.selectedEvent = selected;
        var view = new Recorder();
        editor.DrawOverlay(view);
        // The start and the end point are purple too.
        Assert.Equal(shown, view.icons.Count(icon => icon == "IconSmallPurple") - 2);
    }
}
