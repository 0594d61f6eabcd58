/*
 * Holds a capsule's authored radius, height, offset and axis as plain data.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class BoundCapsule : BoundObject
{
    [Authored]
    public float radius;

    [Authored]
    public float height = 2;

    [Authored]
    public float offset;

    [Authored]
    public VirtualQorin.Axis axis;
}
