using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// The drones that drop items on the arena.
public sealed partial class UniversalFieldCube
{
    /// <summary>By cell key; a cell holds at most one.</summary>
    internal readonly Dictionary<int, UniversalDrone> drones = [];

    private readonly CycleDroneFlyer cycleFlyer;
    private readonly OrdinaryDroneFlyer ordinaryFlyer;
    private readonly List<DictDrone> dueDrones = [];

    public bool IsDroneItemFall(int x, int y) => grid[x, y] is null or { falling: true };

    /// <summary>Gives the unit the item at its position, if there is one in reach, and tells the room.</summary>
    public DictDrone? TryTakeItem(int uid, Vector3 pos)
    {
        var cell = P2I(MathX.PLANE(pos));
        int key = GetHash(cell.x, cell.y);
        var item = drones.GetValueOrDefault(key)?.TryTake(pos);
        if (item is not null)
            world.OnTakeDroneItem(new VTakeDroneItem { uid = uid, hash = key });
        return item;
    }

    private void FlyDrones()
    {
        dueDrones.Clear();
        cycleFlyer.CheckFly(dueDrones);
        ordinaryFlyer.CheckFly(dueDrones);
        if (dueDrones.Count == 0)
            return;

        var flight = new VDroneFly();
        foreach (var due in dueDrones)
        {
            if (AddDroneAnywhere(due) is { } drone)
                flight.idPos.AddRange(due.id, (short)drone.x, (short)drone.y);
        }
        if (flight.idPos.Count > 0)
            world.OnDroneFly(flight);
    }

    private UniversalDrone? AddDroneAnywhere(DictDrone dict) =>
        RandomCube(cube => !cube.danger && !drones.ContainsKey(cube.hash)) is { } free
            ? UniversalDrone.New(this, dict, free.x, free.y)
            : null;
}
