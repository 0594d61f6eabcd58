/*
 * Holds an obstacle's shape as plain fields; GetOutPos returns zero for any parameter.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class FieldBound
{
    public float radius;

    public bool containsExtra;

    public Vector2 pos2;

    public Vector2 extraPos2;

    public Vector2 dir;

    public Vector2 GetOutPos(float r) => default;
}
