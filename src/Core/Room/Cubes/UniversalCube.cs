using Tarnvale.Core.Room;
using VirtualQorin;
using static Universal.UniversalFieldCube;

namespace Universal;

/// <summary>One cube of the arena. It arrives, stands, and one day quakes and falls.</summary>
public sealed class UniversalCube : UniversalUpdate, IWalledCube
{
    public const float COME_DURATION = 1;
    public const float QUAKE_DURATION = 2;
    public const float FALL_DURATION = 0.4f;

    /// <summary>How far away an arriving cube starts, for those who draw it.</summary>
    public const float COME_DISTANCE = 12;

    public readonly int x,
        y;

    /// <summary>The top, and the sides whose neighbour cell is no hole.</summary>
    private readonly ushort noHoleSide;

    /// <summary>The top, and the sides that have no lasting cube next to them.</summary>
    private ushort realSide;

    /// <summary>The sides that hold units in, having nothing to stand on next to them.</summary>
    private ushort wallSide;

    private float comeDelay;
    private float comeDuration = COME_DURATION;
    private float fallDuration = FALL_DURATION;

    private UniversalCube(UniversalFieldCube field, int x, int y, float comeDelay)
        : base(field)
    {
        (this.x, this.y, this.comeDelay) = (x, y, comeDelay);
        noHoleSide = (ushort)(SIDE_UP | SidesWhere(x, y, (nx, ny) => !field.IsHole(nx, ny)));
    }

    /// <summary>The stages of a cube's life, in order.</summary>
    public enum State
    {
        Unknown = -1,
        Come,
        Maintain,
        WaitQuake,
        Quake,
        Fall,
    }

    public State state { get; private set; } = State.Unknown;

    public float quakeDelay { get; private set; }

    public float quakeDuration { get; private set; } = QUAKE_DURATION;

    public int hash => GetHash(x, y);

    /// <summary>Arriving or standing: what a joining client is told is there.</summary>
    public bool stableNet => state < State.WaitQuake;

    public bool stable => state == State.Maintain;

    public bool waitQuake => state == State.WaitQuake;

    public bool quake => state == State.Quake;

    /// <summary>Units can stand on it.</summary>
    public bool stableOrQuake => stable || waitQuake || quake;

    public bool danger => state > State.Maintain;

    public bool falling => state == State.Fall;

    /// <summary>A spur, exposed on three sides.</summary>
    public bool removableHighPriority => stable && ExposedSides == 3;

    /// <summary>Taking it would neither notch a straight edge nor cut a bridge.</summary>
    public bool removable =>
        stable
        && ExposedSides != 1
        && realSide is not (SIDE_UP | SIDE_FRONT | SIDE_BACK or SIDE_UP | SIDE_LEFT | SIDE_RIGHT);

    private int ExposedSides => int.PopCount(realSide & ~SIDE_UP);

    private float DeltaTime => owner.time.deltaTime;

    public static UniversalCube New(UniversalFieldCube field, int x, int y, State state, float comeDelay)
    {
        var cube = new UniversalCube(field, x, y, comeDelay);
        field.Insert(cube);
        cube.ChangeState(state);
        field.RefreshRealSide(cube, checkNeighbor: true);
        return cube;
    }

    public Vector3 GetPos() => CellCenter(x, y);

    public bool HasRealSide(ushort side) => (realSide & side) != 0;

    public bool HasWallSide(ushort side) => (wallSide & side) != 0;

    public void ChangeState(State stateTo)
    {
        if (stateTo == state)
            return;
        if (stateTo == State.Quake)
        {
            VirtualLog.Error("Use Quake ()");
            return;
        }
        state = stateTo;
        if (state <= State.Come)
            SetUpdate(_Come);
    }

    /// <summary>Dooms the cube: it starts to quake after the delay.</summary>
    public void Quake(float delay)
    {
        if (danger)
            return;
        quakeDelay = delay;
        state = State.WaitQuake;
        owner.numCubes--;
        owner.RefreshRealSide(this, checkNeighbor: true);
        SetUpdate(_QuakeFall);
    }

    /// <summary>Also keeps the cube among the arena's outer cubes exactly while it has a side that could be built on.</summary>
    internal void RefreshRealSide(ushort side)
    {
        bool wasOuter = IsOuter(realSide);
        realSide = side;
        if (IsOuter(side) && !wasOuter)
            owner.outCubes.Add(this);
        else if (wasOuter && !IsOuter(side))
            owner.outCubes.Remove(this);
    }

    internal void RefreshWall(ushort side)
    {
        if (state >= State.Maintain)
            wallSide = side;
    }

    private bool IsOuter(ushort side) => (side & noHoleSide & ~SIDE_UP) != 0;

    // Each stage hands what it overran to the next, so the times do not depend on the length of a tick.
    private void _Come()
    {
        if (comeDelay > 0)
        {
            comeDelay -= DeltaTime;
            comeDuration += MathF.Min(0, comeDelay);
        }
        else if (comeDuration > 0)
            comeDuration -= DeltaTime;
        else
        {
            state = State.Maintain;
            owner.RefreshWallSide(this, refreshNeighbor: true);
            SetUpdate(null);
        }
    }

    private void _QuakeFall()
    {
        if (waitQuake)
            WaitToQuake();
        else if (quake)
            Shake();
        else if (fallDuration > 0)
            fallDuration -= DeltaTime;
        else
        {
            SetUpdate(null);
            owner.Remove(this);
        }
    }

    private void WaitToQuake()
    {
        if (quakeDelay > 0)
            quakeDelay -= DeltaTime;
        if (quakeDelay > 0)
            return;
        state = State.Quake;
        quakeDuration += quakeDelay;
    }

    private void Shake()
    {
        quakeDuration -= DeltaTime;
        if (quakeDuration > 0)
            return;
        state = State.Fall;
        fallDuration += quakeDuration;
        owner.RefreshWallSide(this, refreshNeighbor: true);
    }
}
