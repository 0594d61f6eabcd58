/*
 * Derives side masks from a cube's state and its neighbours', then hands them to the cube. Each
 * public refresh pairs one mask rule with one cube method, and the rules share OpenSides, which
 * reads the grid as it stands, so states must be set before refreshing. Holding bodies is separate
 * work, left to CubeWalls.Hold.
 */
using static Universal.UniversalFieldCube;

namespace Tarnvale.Client.Worlds;

// Which sides of a cube are open, shown or walled, and how the walls hold units.
partial class FieldCube
{
    /// <summary>
    /// WallCrashPoint puts its wall this far along +x, facing back: a probe at (3, 2) gets (103, 2)
    /// and normal (-1, 0).
    /// </summary>
    const float BeyondAnyProbe = 100;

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
        CubeWalls.Hold(this, radius, ref lastSafeCubePos, ref p.X, ref p.Z);
        // Height is reset only on request; the ground here is 0 everywhere.
        if (proofreadingHeight)
            p.Y = 0;
    }

    /// <summary>
    /// Any int decodes to some cell, so NoCell must be caught before FromHash.
    /// </summary>
    public Cube? CubeOfKey(int key) => key == NoCell ? null : CubeAt(FromHash(key));

    public Cube? CubeUnder(float x, float z) => IncludedCube(new Vector2(x, z));

    static ushort RealSidesOf(Cube cube) =>
        cube.danger ? SIDE_UP : OpenSides(cube, SIDE_UP, static other => !other.danger);

    static ushort WallSidesOf(Cube cube) =>
        cube.stableOrQuake ? OpenSides(cube, SIDE_NONE, static other => other.stableOrQuake) : SIDE_NONE;

    /// <summary>
    /// A cube that fails the test shows all sides, while its standing neighbours open the side
    /// towards it.
    /// </summary>
    static ushort ShownSidesOf(Cube cube) =>
        cube.stableOrWaitQuake ? OpenSides(cube, SIDE_UP, static other => other.stableOrWaitQuake) : SIDE_ALL;

    /// <summary>Adds to a mask each side that no neighbour closes.</summary>
    static ushort OpenSides(Cube cube, ushort mask, Predicate<Cube> closes)
    {
        for (int way = 0; way < SIDES.Length; way++)
        {
            // An empty cell closes nothing, so rim sides stay open. SIDES and OFFSET_LURD must
            // keep the same order, since one index picks both.
            if (cube.owner.Beside((cube.x, cube.y), way) is not { } neighbour || !closes(neighbour))
                mask |= SIDES[way];
        }
        return mask;
    }

    Cube? Beside((int X, int Y) cell, int way, int steps = 1) =>
        _Get(cell.X + OFFSET_LURD[way].x * steps, cell.Y + OFFSET_LURD[way].y * steps);

    void Refresh(Cube cube, bool withNeighbours, Action<Cube> refresh)
    {
        refresh(cube);
        // A neighbour's mask depends on this cube too, so a state change calls for withNeighbours.
        for (int way = 0; withNeighbours && way < SIDES.Length; way++)
        {
            if (Beside((cube.x, cube.y), way) is { } neighbour)
                refresh(neighbour);
        }
    }
}
