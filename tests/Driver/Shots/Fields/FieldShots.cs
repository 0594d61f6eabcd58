/*
 * Finds the field files among the sources and makes one shot of each, a sheet of four panes. Show
 * loads the field and its surroundings, adds gates and townspeople, then points three battle
 * cameras at stops along the way and a fourth at the horizon. Each camera draws into its own
 * texture, which AddPane shows in a quarter of the screen. The battle views also go through
 * CheckCost, which fails the shot if too much scenery is in sight.
 */
using Tarnvale.Client.Common;
using Tarnvale.Client.Fx;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>Each road field on one sheet: as the battle camera sees it along the way, and as a view to the horizon.</summary>
public sealed class FieldShots : BareShotGroup
{
    const float BattleTilt = 30;
    const float BattleDistance = 11;
    const int MostTrianglesInView = 14000;

    /// <summary>
    /// Files that contain "template=" are left out. The rest must each have a scene called by their
    /// name plus "Field" and another plus "Env", since Show loads both.
    /// </summary>
    static IEnumerable<string> Names =>
        Directory
            .GetFiles(Path.Combine(Workspace.Sources, "fields"), "*.field", SearchOption.AllDirectories)
            .Where(path => !File.ReadAllText(path).Contains("template="))
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Order();

    public override IEnumerable<Shot> Shots =>
        Names.Select(name => new Shot($"field-{name.ToLowerInvariant()}", player => Show(player, name)));

    static void Show(Player player, string name)
    {
        SceneLoader.Load(name + "Field", additive: true);
        SceneLoader.Load(name + "Env", additive: true);
        player.Frames(3);
        var field = SceneObject.FindOfType<Field>()!;
        AddGates(field);

        var sheet = Any.NewUISceneObject(null, "Sheet").AddComponent<Canvas>();
        // X is a zone's index and Y the share of the way from its start to its end. A field of one
        // zone is seen at 0.3, 0.62 and 0.75 of it; one of four zones at 0.35 of the first, 0.45
        // of the second and 0.75 of the last.
        Vector2[] stops = field.zones.Count == 1 ? [new(0, 0.3f), new(0, 0.62f)] : [new(0, 0.35f), new(1, 0.45f)];
        foreach (var (i, stop) in stops.Append(new(field.zones.Count - 1, 0.75f)).Index())
        {
            var zone = field.zones[(int)stop.X];
            var place = Vector3.Lerp(zone.sCen, zone.eCen, stop.Y);
            // With one or two zones the second and third stops lie in the same zone, so the second
            // gets no figure of its own.
            if (i != 1 || field.zones.Count > 2)
                Put("PC_A_Select", place, 150);
            CheckCost(AddPane(sheet, i, BattleView(place, field.GetFirstCameraPitch((int)stop.X)), Viewer.BASE_FAR));
        }
        AddPane(sheet, 3, HorizonView(field.zones[^1]), Viewer.ZOOM_FAR);
        player.Frames(3);
    }

    static CamData BattleView(Vector3 place, float heading) =>
        new()
        {
            lookat = place,
            rotation = Quaternion.Euler(BattleTilt, heading, 0),
            distance = BattleDistance,
            fieldOfView = Viewer.BASE_FOV,
        };

    /// <summary>
    /// Looks from low down, 22 degrees off the line on which the zone runs, at a point just past
    /// its middle.
    /// </summary>
    static CamData HorizonView(FieldZone zone) =>
        new()
        {
            lookat = Vector3.Lerp(zone.sCen, zone.eCen, 0.55f) + Vector3.Up * 1.6f,
            rotation = Quaternion.Euler(8, MathV.DirDegree((zone.eCen - zone.sCen).XZ.Normalized) - 22, 0),
            distance = 3,
            fieldOfView = 60,
        };

    static Camera AddPane(Canvas sheet, int index, CamData view, float far)
    {
        // The texture has the screen's full size though the pane is half as wide and high, so the
        // picture is scaled down.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Target, camera.Far, camera.Depth) = (new RenderTexture(Screen.Width, Screen.Height, true), far, -1);
        view.Export(camera);
        var pane = Any.NewUISceneObject(sheet.Transform, "Pane").AddComponent<RawImage>();
        pane.Texture = camera.Target;
        var rect = (UIRect)pane.Transform;
        (rect.Width, rect.Height) = (Screen.Width / 2f, Screen.Height / 2f);
        // Index / 2 is a whole-number division, so indices 0 and 1 form the upper row and 2 and 3
        // the lower. Index 0 on a 1280 by 720 screen gives (-320, 180), the middle of the upper
        // left quarter.
        rect.AnchoredPosition = new Vector2(index % 2 - 0.5f, 0.5f - index / 2) * Screen.Size / 2;
        return camera;
    }

    static void CheckCost(Camera camera)
    {
        // A mesh counts whole as soon as its bounds touch the view, and only its first submesh is
        // counted, three indices to a triangle. Exactly 14000 still passes.
        int triangles = SceneObject
            .Find(ScenerySections.RootName)!
            .GetComponentsInChildren<MeshRenderer>()
            .Where(piece => camera.Frustum.Touches(piece.Bounds))
            .Sum(piece => piece.Mesh!.GetTriangles(0).Length / 3);
        if (triangles > MostTrianglesInView)
            throw new StepFailure($"The battle camera sees {triangles} triangles of scenery.");
    }

    static void AddGates(Field field)
    {
        // Partition i is paired with zone i, so there must be at least as many zones as
        // partitions.
        foreach (var (i, gate) in field.partitions.Index())
            gate.Gate(false, "WallPortalWideClosed", field.zones[i], 0, 0);
        foreach (var evt in field.zones.SelectMany(zone => zone.events))
        {
            // An event with a gate shows the gate whatever its type; one with neither a gate nor
            // the NPC type shows nothing.
            if (evt.gate)
                Effect.Create(evt.gate, null).SetCustomTransform(evt.pos, Quaternion.Identity);
            else if (evt.type == FieldEventType.NPC)
                Put(DictNPC.Get(evt.id)!.resource, evt.pos, evt.pitch);
        }
    }

    static void Put(string unit, Vector3 place, float heading)
    {
        var figure = Template.Load(unit).Instantiate().Transform;
        (figure.Position, figure.EulerAngles) = (place, new(0, heading, 0));
    }
}
