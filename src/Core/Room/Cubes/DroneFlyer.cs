using Universal;

namespace Tarnvale.Core.Room;

/// <summary>A schedule that decides, every so many real seconds, which drones take off.</summary>
internal abstract class DroneFlyer(UniversalFieldCube owner, DictDrone[] drones, float tick)
{
    protected readonly UniversalFieldCube owner = owner;
    protected readonly DictDrone[] drones = drones;

    private double lastCheck = owner.time.realtimeSinceStartup;

    public float remainTick => (float)Math.Max(0, lastCheck + tick - owner.time.realtimeSinceStartup);

    /// <summary>Adds the drones that are due now.</summary>
    public void CheckFly(List<DictDrone> due)
    {
        if (remainTick > 0 || drones.Length == 0)
            return;
        lastCheck = owner.time.realtimeSinceStartup;
        Choose(due);
    }

    protected abstract void Choose(List<DictDrone> due);
}
