namespace Tarnvale.Client.Fx;

/// <summary>A flat part of an effect that turns to the camera.</summary>
public sealed class EffPlane : EffMesh
{
    [Authored]
    public BillboardMode renderMode = BillboardMode.Billboard;

    /// <summary>Lies parallel to the screen rather than looking at the camera's position.</summary>
    [Authored]
    public bool billboardFaceCamera;

    protected override void OnCreated() =>
        renderer?.AboutToDraw += camera => Billboards.Turn(Transform, camera, renderMode, billboardFaceCamera);
}
