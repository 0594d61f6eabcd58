namespace Tarnvale.Client.Worlds;

// Which sides of a cube are open, shown or walled, and how the walls hold units.
partial class FieldCube
{
    public const ushort SIDE_NONE = 0;
    public const ushort SIDE_UP = 1;
    public const ushort SIDE_FRONT = 2;
    public const ushort SIDE_LEFT = 4;
    public const ushort SIDE_BACK = 8;
    public const ushort SIDE_RIGHT = 16;
    public const ushort SIDE_ALL = 31;

    const float BeyondAnyProbe = 100;

    // The four neighbours: left, up, right, down.
    static readonly (int X, int Y)[] OFFSET_LURD = [(-1, 0), (0, 1), (1, 0), (0, -1)];
    static readonly ushort[] SIDES = [SIDE_LEFT, SIDE_FRONT, SIDE_RIGHT, SIDE_BACK];

    public void RefreshRealSide(Cube cube, bool withNeighbours) =>
        Refresh(cube, withNeighbours, static each => each.RefreshRealSide(RealSidesOf(each)));

    public void RefreshWallSide(Cube cube, bool withNeighbours) =>
        Refresh(cube, withNeighbours, static each => each.RefreshWall(WallSidesOf(each)));

    public void RefreshCGSide(Cube cube, bool withNeighbours) =>
        Refresh(cube, withNeighbours, static each => each.RefreshCG(ShownSidesOf(each)));

    /// <summary>The camera never finds a wall here.</summary>
    public override void WallCrashPoint(int zone, Vector2 p, out Vector2 wallPos, out Vector2 wallDir) =>
        (wallPos, wallDir) = (p + Vector2.UnitX * BeyondAnyProbe, -Vector2.UnitX);

    public override Vector2 GetPushFromWall(float radius, int zone, Vector2 p) => Vector2.Zero;

    /// <summary>On this field a body's zone is the key of the last cube that it stood on.</summary>
    public override void PushFromWall(float radius, bool proofreadingHeight, ref int lastSafeCubePos, ref Vector3 p)
    {
        var last = lastSafeCubePos == UniversalFieldCube.NoCell ? null : CubeAt(FromHash(lastSafeCubePos));
        if (last is not null)
            _PushFromWall(radius, last, ref p);
        if (IncludedCube(p) is { } under && under != last)
        {
            _PushFromWall(radius, under, ref p);
            lastSafeCubePos = under.hash;
        }
        if (proofreadingHeight)
            p.Y = 0;
    }

    static void _PushFromWall(float radius, Cube cube, ref Vector3 p)
    {
        var centre = cube.GetPos();
        p.X = Held(p.X, centre.X, SIDE_LEFT, SIDE_RIGHT);
        p.Z = Held(p.Z, centre.Z, SIDE_BACK, SIDE_FRONT);

        float Held(float value, float middle, ushort lowSide, ushort highSide)
        {
            if (value < middle)
                return cube.HasWallSide(lowSide) ? MathF.Max(value, middle - GAP_HALF + radius) : value;
            return cube.HasWallSide(highSide) ? MathF.Min(value, middle + GAP_HALF - radius) : value;
        }
    }

    static ushort RealSidesOf(Cube cube) =>
        cube.danger ? SIDE_UP : OpenSides(cube, SIDE_UP, static other => !other.danger);

    static ushort WallSidesOf(Cube cube) =>
        cube.stableOrQuake ? OpenSides(cube, SIDE_NONE, static other => other.stableOrQuake) : SIDE_NONE;

    static ushort ShownSidesOf(Cube cube) =>
        cube.stableOrWaitQuake ? OpenSides(cube, SIDE_UP, static other => other.stableOrWaitQuake) : SIDE_ALL;

    /// <summary>Adds to a mask each side that no neighbour closes.</summary>
    static ushort OpenSides(Cube cube, ushort mask, Predicate<Cube> closes)
    {
        for (int way = 0; way < SIDES.Length; way++)
        {
            if (cube.owner.Beside((cube.x, cube.y), way) is not { } neighbour || !closes(neighbour))
                mask |= SIDES[way];
        }
        return mask;
    }

    Cube? Beside((int X, int Y) cell, int way, int steps = 1) =>
        _Get(cell.X + OFFSET_LURD[way].X * steps, cell.Y + OFFSET_LURD[way].Y * steps);

    void Refresh(Cube cube, bool withNeighbours, Action<Cube> refresh)
    {
        refresh(cube);
        for (int way = 0; withNeighbours && way < SIDES.Length; way++)
        {
            if (Beside((cube.x, cube.y), way) is { } neighbour)
                refresh(neighbour);
        }
    }
}
