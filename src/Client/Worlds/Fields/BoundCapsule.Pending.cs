namespace Tarnvale.Client.Worlds;

[Pending]
public partial class BoundCapsule : Component
{
    public float radius;
}
