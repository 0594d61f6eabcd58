/*
 * Works through the ground tools of the editor scene in one sitting, then its circle view. Each
 * step presses a button or drags over a ground point turned into a screen point, and is judged
 * mostly by the status line, whose whole numbers are picked out by position, counting from 0. The
 * steps build on each other: removal needs the untouched grid, and the export needs the painted
 * tiles.
 */
using System.Globalization;
using Tarnvale.Client.Session;
using Tarnvale.Client.Tools.Editors;
using Tarnvale.Client.Worlds;
using Tarnvale.Engine.Scenes;

namespace Tarnvale.Driver;

/// <summary>
/// In the editor scene a ground tile is built, picked, cut, brushed, bent and exported, a flat grid is optimised into
/// far fewer triangles, and the ellipse-circle view finds its crossings.
/// </summary>
sealed class EditorsJourney : Journey
{
    public override Action<Player>[] Sittings => [EditsTheGround];

    static void EditsTheGround(Player player)
    {
        player.Launch(new DirectStart(EditorContents.Editors));
        player.WaitFor<EditorStage>();
        player.Tap("BtnGrid");
        player.Expect(
            player.Read("Status").StartsWith("Built 6 tiles", StringComparison.Ordinal),
            "six tiles are built"
        );

        // Comes before the other edits, because it counts on a tile that still has its full 512
        // triangles.
        RemovesAVertexAndPolygons(player);
        Brushes(player);
        player.Tap("BtnBendMore");
        player.Expect(
            player.Read("Status").StartsWith("Strip bent by 15", StringComparison.Ordinal),
            "the strip bends"
        );
        player.Picture("editors-ground");

        player.Tap("BtnExport");
        player.Expect(
            Number(player.Read("Status"), 0) >= 3,
            "the painted tiles export one mesh for each blend they use"
        );
        var exported = SceneObject.Find(MeshEditor.ExportedName);
        // More than six children means more exports than there are tiles, so at least one tile was
        // split by its blends.
        player.Expect(exported is not null && exported.Transform.ChildCount > 6, "the exports stand under _Exported");

        player.Tap("BtnOptimise");
        string counts = player.Read("Status");
        Console.WriteLine($"  {counts}");
        // Compares the second and fourth whole numbers of the line. The division is of integers:
        // were the second 512, the fourth could be at most 127.
        player.Expect(Number(counts, 3) < Number(counts, 1) / 4, "the flat tiles merge into far fewer triangles");

        player.Tap("TabCircles");
        player.TapAt(EditorSteps.OnScreen(new(13.7f, 0, 12.1f)));
        // The rest of the number is left open, since a tap lands on a screen point and need not
        // give back exactly 13.7.
        player.Expect(
            player.Read("Status").StartsWith("Circle at 13.", StringComparison.Ordinal),
            "the circle follows"
        );
        player.Picture("editors-circles");
    }

    static void RemovesAVertexAndPolygons(Player player)
    {
        player.Tap("BtnVertex");
        player.TapAt(EditorSteps.OnScreen(new(4, 0, 4)));
        player.Expect(
            player.Read("Status").StartsWith("1 vertices chosen", StringComparison.Ordinal),
            "a vertex is chosen"
        );
        player.Tap("BtnRemove");
        // A vertex inside the grid is shared by six triangles, and all of them go with it: 512 - 6
        // = 506.
        player.Expect(player.Read("Status").EndsWith("512 triangles, now 506", StringComparison.Ordinal), "its six go");

        player.Tap("BtnPolygon");
        player.Drag(EditorSteps.OnScreen(new(0.6f, 0, 7.4f)), EditorSteps.OnScreen(new(2.4f, 0, 5.6f)));
        player.Expect(Number(player.Read("Status"), 0) > 0, "the rubber band chooses polygons");
        player.Tap("BtnRemove");
        // Number 1 is the second whole number of the status; it must fall below the 506 left by
        // the vertex's removal.
        player.Expect(Number(player.Read("Status"), 1) < 506, "the chosen polygons go");
    }

    static void Brushes(Player player)
    {
        // The order counts: flattening follows raising over the same stroke, so it has a slope to
        // work on, and the two paints leave the blends that the export is later counted by.
        foreach (string brush in (string[])["BtnRaise", "BtnFlatten", "BtnPaintB", "BtnPaintC"])
        {
            player.Tap(brush);
            player.Drag(EditorSteps.OnScreen(new(10, 0, 3)), EditorSteps.OnScreen(new(14, 0, 6)));
            player.Expect(
                player.Read("Status").StartsWith("Brushed", StringComparison.Ordinal),
                $"{brush} brushes the ground"
            );
        }
        RaisesAlongAQuickStroke(player);
    }

    /// <summary>A pointer that jumps metres between two frames still raises the ground all the way between.</summary>
    static void RaisesAlongAQuickStroke(Player player)
    {
        // The stroke is about 5.7 metres long, and its middle, (19, 4), lies well away from both
        // ends.
        Vector3 from = new(17, 0, 2),
            to = new(21, 0, 6);
        player.Tap("BtnRaise");
        // Lasting a single frame, the drag gives the brush hardly any points between its ends, so
        // the ground there rises only if the brush fills the gap itself.
        player.Drag(EditorSteps.OnScreen(from), EditorSteps.OnScreen(to), seconds: Player.FrameSeconds);
        player.Expect(HeightAt(((from + to) / 2).XZ) > 0.05f, "the ground between the stroke's ends is raised");
    }

    /// <summary>The height of the shown ground at the vertex nearest a point.</summary>
    static float HeightAt(Vector2 at) =>
        SceneObject
            .FindAllOfType<MeshEditor>()
            .Where(tile => tile.SceneObject.Name.StartsWith("Ground(", StringComparison.Ordinal))
            .SelectMany(tile => tile.Displayed!.Positions.ToArray().Select(p => p + tile.Transform.Position))
            .MinBy(p => Vector2.Distance(p.XZ, at))
            .Y;

    /// <summary>The n-th whole number in a line of text.</summary>
    static int Number(string text, int n) =>
        int.Parse(
            text.Split([' ', ',', ':'], StringSplitOptions.RemoveEmptyEntries)
                .Where(word => word.All(char.IsDigit))
                .ElementAt(n),
            CultureInfo.InvariantCulture
        );
}
