namespace Tarnvale.Client.Hud;

[Pending]
public partial class GroundHP : UnitHP
{
    public MeshRenderer meshRenderer;

    public float radius = 1;
}
