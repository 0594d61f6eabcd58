/*
 * Holds a gate's centre, direction, length and battle flags as plain fields.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class FieldPartition
{
    public Vector2 center;
    public Vector2 dirV;

    public bool asStartBattle;
    public bool asEndBattle;
    public bool cleared;
    public float lenH;

    /// <summary>
    /// The empty body changes no flag, so cleared keeps its value.
    /// </summary>
    public void Gate(bool open, string? effName = null, int zone = 0, float effOffset = 0, float effDelay = 0) { }

    public void ClearEffect() { }

    public Vector3 GetCenterPos(int zone, float offset) => default;
}
