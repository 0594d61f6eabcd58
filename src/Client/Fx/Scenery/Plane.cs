// Apart from the rest of the area, which is imported everywhere: the name would clash with the geometric plane.
namespace Tarnvale.Client.Fx.Scenery;

/// <summary>A flat piece of scenery that turns to each camera that is about to draw it.</summary>
public sealed class Plane : Component
{
    [Authored]
    public BillboardMode renderMode = BillboardMode.Billboard;

    /// <summary>Lies parallel to the screen rather than looking at the camera's position.</summary>
    [Authored]
    public bool billboardFaceCamera;

    protected override void OnCreated() =>
        GetComponent<Renderer>()?.AboutToDraw += camera =>
            Billboards.Turn(Transform, camera, renderMode, billboardFaceCamera);
}
