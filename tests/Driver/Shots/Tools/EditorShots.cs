/*
 * Drives the editor scene through its own buttons, as a user would, and takes a picture after each
 * short run of steps. Enter launches the scene once its stage can be found, and each shot picks a
 * tool and then taps or drags at ground positions that EditorSteps.OnScreen turns into screen
 * points. Return goes back to the ground tab, where the tools of most shots are.
 */
using Tarnvale.Client.Session;
using Tarnvale.Client.Tools.Editors;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>The editor scene's three views: painted tiles with a bent strip, a gated road, and the two curves.</summary>
sealed class EditorShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            new("editor-ground", Ground),
            new("editor-polygons", Polygons),
            new("editor-layout", Layout),
            new("editor-patch", Patch),
            new("editor-field", Field),
            new("editor-circles", Circles),
        ];

    public override void Enter(Player player)
    {
        player.Launch(new DirectStart(EditorContents.Editors));
        player.WaitFor<EditorStage>();
    }

    /// <summary>
    /// Only the tab is switched here; this call by itself takes back no edit that a shot has made.
    /// </summary>
    public override void Return(Player player) => player.Tap("TabGround");

    static void Ground(Player player)
    {
        player.Tap("BtnGrid");
        player.Tap("BtnRaise");
        // A drag acts with the tool chosen last, so each button has to be tapped before its
        // stroke: raise for this one, paint for the next.
        player.Drag(EditorSteps.OnScreen(new(6, 0, 6)), EditorSteps.OnScreen(new(10, 0, 8)));
        player.Tap("BtnPaintB");
        player.Drag(EditorSteps.OnScreen(new(14, 0, 3)), EditorSteps.OnScreen(new(20, 0, 5)));
        player.Tap("BtnBendMore");
        player.Tap("BtnBendMore");
        player.Tap("BtnVertex");
        player.TapAt(EditorSteps.OnScreen(new(4, 0, 4)));
    }

    static void Polygons(Player player)
    {
        player.Tap("BtnGrid");
        player.Tap("BtnPolygon");
        player.Drag(EditorSteps.OnScreen(new(1.1f, 0, 7.4f)), EditorSteps.OnScreen(new(4.4f, 0, 4.6f)));
    }

    static void Layout(Player player)
    {
        player.Tap("BtnLayout");
    }

    static void Patch(Player player)
    {
        player.Tap("BtnGrid");
        player.Tap("BtnRaise");
        player.Drag(EditorSteps.OnScreen(new(4, 0, 2)), EditorSteps.OnScreen(new(6, 0, 3)));
        player.Tap("BtnVertex");
        player.TapAt(EditorSteps.OnScreen(new(6, 0, 6)));
        player.Tap("BtnFindPatch");
    }

    static void Field(Player player)
    {
        player.Tap("BtnGrid");
        player.Tap("TabField");
        player.Tap("BtnObstacle");
        player.Tap("BtnRing");
        player.Tap("BtnEvent");
    }

    /// <summary>
    /// The only shot that taps a point after leaving the ground tab.
    /// </summary>
    static void Circles(Player player)
    {
        player.Tap("TabCircles");
        player.TapAt(EditorSteps.OnScreen(new(13.7f, 0, 12.1f)));
    }
}
