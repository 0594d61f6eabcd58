/*
 * Owns the editor scene's objects, creates them all at the start and switches between three tabs.
 * ShowTab records the tab, toggles the tool panels, places the camera and writes the status line.
 * The overlay raises Drawing as it builds, and DrawOverlay answers by letting only the current
 * tab's objects draw. Commands and pointer handlers in the rest of the class work on the same
 * fields, report through Say and turn pointer positions into ground points with OnGround.
 */
namespace Tarnvale.Client.Tools.Editors;

/// <summary>
/// The developer's editor scene: a ground of painted tiles, a strip to bend, a road field and the ellipse-circle view,
/// each with its overlay and its commands, shown one tab at a time.
/// </summary>
public sealed partial class EditorStage : Component
{
    public enum Tab
    {
        Ground,
        Field,
        Circles,
    }

    [Authored]
    Text txtStatus;

    [Authored]
    SceneObject groundTools;

    [Authored]
    SceneObject fieldTools;

    [Authored]
    SceneObject circleTools;

    [Authored]
    Transform trCamera;

    [Authored]
    EditorOverlay overlay;

    [Authored]
    Material groundMaterial;

    /// <summary>
    /// These four are null until OnCreated has run its Create methods, so nothing may use them
    /// earlier.
    /// </summary>
    GridSetup ground = null!;
    MeshEditor strip = null!;
    FieldEditor field = null!;
    IntersectionTest circles = null!;
    Tab tab;

    public Tab Shown => tab;

    protected override void OnCreated()
    {
        CreateGround();
        CreateStrip();
        CreateField();
        CreateCircles();
        overlay.Drawing += DrawOverlay;
        // Comes last because ShowTab switches the strip and the circles on or off, and both must
        // exist by then.
        ShowTab(Tab.Ground);
    }

    /// <summary>
    /// Without this the overlay would go on calling a destroyed stage.
    /// </summary>
    protected override void OnDestroyed() => overlay.Drawing -= DrawOverlay;

    public void OnGroundTab() => ShowTab(Tab.Ground);

    public void OnFieldTab() => ShowTab(Tab.Field);

    public void OnCirclesTab() => ShowTab(Tab.Circles);

    void ShowTab(Tab next)
    {
        tab = next;
        groundTools.SetActive(next == Tab.Ground);
        fieldTools.SetActive(next == Tab.Field);
        circleTools.SetActive(next == Tab.Circles);
        // Only the circles and the strip are switched here; the tiles and the field stay active on
        // every tab, and just their overlays depend on it.
        circles.SceneObject.SetActive(next == Tab.Circles);
        strip.SceneObject.SetActive(next == Tab.Ground);
        var (eye, target) = next switch
        {
            Tab.Ground => (new Vector3(6, 20, -10), new Vector3(6.5f, 0, 9)),
            Tab.Field => (new Vector3(8, 24, -6), new Vector3(8.5f, 0, 13)),
            _ => (new Vector3(10.6f, 8, 7), new Vector3(10.8f, 0, 12.2f)),
        };
        trCamera.Position = eye;
        trCamera.LookAt(target);
        Say(
            next switch
            {
                Tab.Ground => "Ground: build tiles, pick and remove, brush, bend, export and optimise",
                Tab.Field => "Field: lay out the road, its gates, obstacles, rings and events",
                _ => "Circles: drag in the view to move the circle",
            }
        );
    }

    void Say(string status)
    {
        txtStatus.Value = status;
        Log.Info(status);
    }

    void DrawOverlay(IEditorView view)
    {
        switch (tab)
        {
            case Tab.Ground:
                ground.DrawOverlay(view);
                foreach (var tile in Tiles())
                {
                    // Editing marks appear on the selected tile alone, while every tile's
                    // optimizer draws its own.
                    if (tile == SelectedTile)
                        tile.DrawOverlay(view);
                    tile.SceneObject.GetComponent<GridOptimizer>()?.DrawOverlay(view);
                }
                strip.DrawOverlay(view);
                break;
            case Tab.Field:
                field.DrawOverlay(view);
                break;
            default:
                circles.DrawOverlay(view);
                break;
        }
    }

    /// <summary>Where the pointer's ray meets the ground plane.</summary>
    Vector3? OnGround(Vector2 pointer, float height = 0)
    {
        var camera = overlay.Camera;
        var near = EditorMath.FromPointer(camera, pointer, camera.Near);
        // The 100 only sets the length of dir; a hit farther away still counts, with t above 1.
        var far = EditorMath.FromPointer(camera, pointer, camera.Near + 100);
        var dir = far - near;
        // A ray almost level with the ground would divide by nearly zero, so it counts as a miss.
        if (MathF.Abs(dir.Y) < 1e-6f)
            return null;
        // From a near height of 20 with dir.Y of -50, height 0 gives t = 0.4; a plane behind the
        // ray gives a negative t and so null.
        float t = (height - near.Y) / dir.Y;
        return t > 0 ? near + dir * t : null;
    }
}
