namespace Tarnvale.Client.Fx;

/// <summary>Turns the part to each camera that is about to draw it.</summary>
public sealed class BillboardAnimator : EffectAnimator
{
    [Authored]
    public BillboardMode billboardMode = BillboardMode.Billboard;

    public override EffectAnimatorType _type => EffectAnimatorType.Billboard;

    protected override void OnCreated() =>
        GetComponentInChildren<Renderer>(includeInactive: true)?.AboutToDraw += camera =>
            Billboards.Turn(Transform, camera, billboardMode);
}
