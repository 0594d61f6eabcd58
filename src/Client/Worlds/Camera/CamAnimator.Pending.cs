namespace Tarnvale.Client.Worlds;

[Pending]
public partial class CamAnimator : Component
{
    public float duration = 2;

    public void _Ready() { }

    public Vector3 startLook;
}
