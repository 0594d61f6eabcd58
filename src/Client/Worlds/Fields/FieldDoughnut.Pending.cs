/*
 * Holds a single world position, which starts at the origin.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class FieldDoughnut
{
    public Vector3 pos;
}
