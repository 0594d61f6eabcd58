namespace Tarnvale.Client.Fx;

/// <summary>Turns its object to each camera that is about to draw it.</summary>
public sealed class TransformBillboard : Component
{
    [Authored]
    public BillboardMode mode = BillboardMode.Billboard;

    protected override void OnCreated() =>
        GetComponentInChildren<Renderer>(includeInactive: true)?.AboutToDraw += camera =>
            Billboards.Turn(Transform, camera, mode);
}
