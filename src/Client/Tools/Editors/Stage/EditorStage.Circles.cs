/*
 * Builds the circle and ellipse under one holder, with their sizes, and moves only the circle
 * afterwards; CreateCircles must run before MoveCircle or a tab change, which use the component it
 * stores.
 */
namespace Tarnvale.Client.Tools.Editors;

// The circles tab: the circle's marker follows the pointer, the ellipse's stays.
partial class EditorStage
{
    void CreateCircles()
    {
        var holder = new SceneObject("IntersectionTest");
        circles = holder.AddComponent<IntersectionTest>();
        circles.trCircle = new SceneObject("Circle", holder.Transform).Transform;
        circles.trEllipse = new SceneObject("Ellipse", holder.Transform).Transform;
        circles.trCircle.LocalPosition = new Vector3(13.2f, 0.05f, 12.6f);
        circles.trEllipse.LocalPosition = new Vector3(12, 0.05f, 12);
        (circles.circleRadius, circles.ellipseH, circles.ellipseV) = (1, 1.6f, 1.1f);
    }

    void MoveCircle(Vector3 at)
    {
        // The pointer gives only X and Z; the height stays at the 0.05 set on creation.
        circles.trCircle!.LocalPosition = at with { Y = 0.05f };
        Say($"Circle at {at.X:0.0}, {at.Z:0.0}");
    }
}
