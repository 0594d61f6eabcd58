/*
 * Supplies neutral defaults that a field overrides where it differs: flat ground at height 0,
 * centre and start at the origin, zone 0, and no push from walls.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public abstract partial class BaseField : Component
{
    public virtual float GetHeight(int zone, Vector2 p) => 0;

    public virtual float GetHeight(ref int zone, Vector3 p) => 0;

    public virtual void GetRandomStarting(out int zone, out Vector3 pos, out float pitch) =>
        (zone, pos, pitch) = (0, default, 0);

    public virtual Vector2 GetCenter(int zone) => default;

    public virtual void PushFromWall(float radius, bool proofreadingHeight, ref int zone, ref Vector3 p) { }

    public string enviromentName = "";
}
