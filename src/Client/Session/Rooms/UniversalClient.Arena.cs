/*
 * Hands the room's cube and drone messages to the current world's FieldCube, and drops them when
 * there is none.
 */
namespace Universal;

// The survival arena. Its messages mean nothing in any other field.
partial class UniversalClient
{
    static FieldCube? Arena => World.single ? World.single.field as FieldCube : null;

    public void CubeChanged_NOT(VCubeChanged change) => Arena?.OnCubeChanged(change);

    public void FlyDrone_NOT(VDroneFly flight) => Arena?.OnFlyDrone(flight);

    public void TakeDroneItem_NOT(VTakeDroneItem take) => Arena?.OnTakeDroneItem(take);

    /// <summary>
    /// Drone time arrives as seconds left: 12 at real time 100 becomes 112.
    /// </summary>
    static void StartArena(VCubeStates cubes)
    {
        Arena?.SetCubeStates(cubes);
        if (World.single.survival)
            World.single.survival.timeToCycleDrone = Clock.RealTime + cubes.cycleDroneRemainSec;
    }
}
