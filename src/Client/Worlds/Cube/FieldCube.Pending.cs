/*
 * Gives the cube floor members that keep no state from the room: its messages change nothing, a
 * point has no cube, and no drone item falls. GetHash alone computes, through UniversalFieldCube,
 * so keys match that class's.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class FieldCube : BaseField
{
    public void SetCubeStates(VCubeStates states) { }

    public void OnCubeChanged(VCubeChanged change) { }

    public void OnFlyDrone(VDroneFly flight) { }

    public void OnTakeDroneItem(VTakeDroneItem take) { }

    public Template sampleDrone;

    public Viewer viewer;

    public Dictionary<int, Drone> drones = [];

    public sealed class Visual
    {
        public Template? usual;
        public Template? takeIt;
    }

    public Visual[] visuals = [];

    public static int GetHash(int x, int y) => UniversalFieldCube.GetHash(x, y);

    public bool IsDroneItemFall(int x, int y) => false;

    public Cube? IncludedCube(Vector2 p) => null;
}
