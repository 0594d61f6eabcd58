using Universal;
using VirtualQorin;

namespace Tarnvale.Core.Room;

/// <summary>Sends a random number of drones that grows with the units, each kind drawn by its frequency.</summary>
internal sealed class OrdinaryDroneFlyer(UniversalFieldCube owner)
    : DroneFlyer(owner, DictDrone.GetAllOrdinary(), DictStatic.survivalOrdinaryItemSec)
{
    /// <summary>The drones owed; the fraction carries over.</summary>
    private float enableCount;

    protected override void Choose(List<DictDrone> due)
    {
        float perHundredUnits = MathX.LerpUnclamped(
            DictStatic.survivalOrdinaryItemMinCnt,
            DictStatic.survivalOrdinaryItemMaxCnt,
            owner.Random01()
        );
        for (enableCount += perHundredUnits * owner.UnitCount * 0.01f; enableCount > 1; enableCount--)
            due.Add(Draw());
    }

    private DictDrone Draw()
    {
        float roll = owner.Random01() * drones.Sum(drone => drone.frequency);
        foreach (var drone in drones)
        {
            roll -= drone.frequency;
            if (roll <= 0)
                return drone;
        }
        return drones[^1];
    }
}
