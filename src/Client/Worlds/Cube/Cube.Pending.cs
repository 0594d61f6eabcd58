/*
 * Declares an integer hash and two flags as public fields of the cube.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class Cube
{
    public int hash;

    public bool stable;

    public bool falling;
}
