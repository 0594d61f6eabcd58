using VirtualQorin;

namespace Universal;

/// <summary>The item that a drone sets down on a cube. It can be taken once it has landed, until it has fallen with the cube.</summary>
public sealed class UniversalDrone : UniversalUpdate
{
    /// <summary>The squared reach of a pick-up on the ground.</summary>
    public const float ITEM_SQR = 0.64f;

    /// <summary>The seconds that the drone's flight takes.</summary>
    public const float ENABLE_TAKE = 7.5f;
    private const float FallDepth = 30;

    public readonly int x,
        y;
    public readonly DictDrone dict;

    private readonly double timeWait;
    private double timeFall;
    private Vector3 position;
    private bool enableTake;

    private UniversalDrone(UniversalFieldCube field, DictDrone dict, int x, int y)
        : base(field)
    {
        (this.dict, this.x, this.y) = (dict, x, y);
        position = UniversalFieldCube.CellCenter(x, y);
        timeWait = Now;
    }

    public int hash => UniversalFieldCube.GetHash(x, y);

    private double Now => owner.time.timeSinceLevelLoad;

    public static UniversalDrone New(UniversalFieldCube field, DictDrone dict, int x, int y)
    {
        var drone = new UniversalDrone(field, dict, x, y);
        field.drones.Add(drone.hash, drone);
        drone.SetUpdate(drone._Wait);
        return drone;
    }

    /// <summary>Gives the item to a unit at that position, if it is in reach.</summary>
    public DictDrone? TryTake(Vector3 unitPos)
    {
        var offset = position - unitPos;
        if (!enableTake || MathX.PLANE(offset).sqrMagnitude > ITEM_SQR || MathF.Abs(offset.y) > 1)
            return null;
        Vanish();
        return dict;
    }

    private void _Wait()
    {
        if (Now < timeWait + ENABLE_TAKE)
            return;
        enableTake = true;
        SetUpdate(_Stable);
    }

    private void _Stable()
    {
        if (!owner.IsDroneItemFall(x, y))
            return;
        timeFall = Now;
        SetUpdate(_Fall);
    }

    private void _Fall()
    {
        float rate = (float)Math.Min(1, Now - timeFall);
        position.y = -FallDepth * MathX.RATE_INC(rate);
        if (rate == 1)
            Vanish();
    }

    private void Vanish()
    {
        enableTake = false;
        SetUpdate(null);
        owner.drones.Remove(hash);
    }
}
