using Universal;

namespace Tarnvale.Core.Room;

/// <summary>Sends each kind of drone at its own steady rate: its frequency is the drops per cycle for a hundred units.</summary>
internal sealed class CycleDroneFlyer : DroneFlyer
{
    /// <summary>For each kind, the units counted since its last drop.</summary>
    private readonly float[] conditions;

    public CycleDroneFlyer(UniversalFieldCube owner)
        : base(owner, DictDrone.GetAllCycle(), DictStatic.survivalCycleItemSec) =>
        conditions = new float[drones.Length];

    protected override void Choose(List<DictDrone> due)
    {
        foreach (var (i, drone) in drones.Index())
        {
            conditions[i] += owner.UnitCount;
            float step = 100 / drone.frequency;
            // Drops beyond the limit are lost, not saved up.
            for (int drops = 0; step > 0 && step <= conditions[i]; drops++)
            {
                conditions[i] -= step;
                if (drops < drone.maxDrop)
                    due.Add(drone);
            }
        }
    }
}
