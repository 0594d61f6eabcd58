/*
 * Gathers lines from the scene's IOutlined components and turns each into a thin quad facing the
 * view. Build must set strokes before it calls DrawOutline, since Line adds its quads there.
 */
namespace Tarnvale.Client.Worlds;

/// <summary>Draws walls, events, hit volumes, bones, camera clips and throws, under the setting "overlay=true".</summary>
public sealed class AuthoringOverlay : GeometryRenderer, ILineCanvas
{
    public const string SettingName = "overlay";

    const float HalfWidth = 0.015f;
    const float Reach = 10000;

    Geometry? strokes;

    public Vector3 ViewDirection => Camera.Current?.Transform.Forward ?? Vector3.Forward;

    /// <summary>
    /// Strokes can lie anywhere in the scene, so the box is huge instead of fitted to them.
    /// </summary>
    public override Box3 Bounds => new(Vector3.Zero, new Vector3(Reach));

    public void Line(Vector3 from, Vector3 to, Color color)
    {
        (from, to) = (MathV.BUMP(from), MathV.BUMP(to));
        // Perpendicular to both the line and the view, so the stroke shows its full width of 0.03.
        var side = Vector3.Cross(to - from, ViewDirection).Normalized * HalfWidth;
        // With strokes null, ?. skips the arguments too, so Corner never runs without a geometry.
        strokes?.AddQuad(Corner(from - side), Corner(to - side), Corner(to + side), Corner(from + side));

        int Corner(Vector3 point) => strokes!.Add(new Vertex(point, color, Vector2.Zero));
    }

    /// <summary>
    /// A missing or unparsable setting leaves the overlay off.
    /// </summary>
    protected override void OnCreated() =>
        Enabled = bool.TryParse(Settings.Get(SettingName), out bool wanted) && wanted;

    protected override void Build(Geometry geometry, in Viewpoint viewpoint)
    {
        strokes = geometry;
        geometry.Clear();
        foreach (var outlined in SceneObject.FindAllOfType<Component>().OfType<IOutlined>())
            outlined.DrawOutline(this);
    }
}
