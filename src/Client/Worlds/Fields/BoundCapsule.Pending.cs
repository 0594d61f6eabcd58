namespace Tarnvale.Client.Worlds;

[Pending]
public partial class BoundCapsule : BoundObject
{
    public float radius;
}
