/*
 * Gives collision shapes their base answers: a centre at the origin and no hit.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class BoundObject : Component
{
    public virtual Vector2 GetCenter() => default;

    public virtual bool Check(BoundCapsule target, out Vector3 hitPos, out Vector3 hitDir)
    {
        hitPos = hitDir = default;
        return false;
    }
}
