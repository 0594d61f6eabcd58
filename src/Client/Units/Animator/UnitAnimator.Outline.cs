namespace Tarnvale.Client.Units;

// The unit's bones on the authoring overlay.
public sealed partial class UnitAnimator : IOutlined
{
    public void DrawOutline(ILineCanvas lines) => lines.Skeleton(Transform);
}
