using static Universal.UniversalFieldCube;

namespace Tarnvale.Core.Room;

/// <summary>How the walls of the arena's cubes hold a unit in: one rule for the room and for the client.</summary>
public static class CubeWalls
{
    /// <summary>
    /// A unit that has held to no cube since it was placed, got up or came back to life holds to the one it stands on,
    /// whose walls then keep its first step off a gap as they keep every later one.
    /// </summary>
    public static void TakeFooting<TCube>(IWalledFloor<TCube> floor, ref int lastSafeCubePos, float x, float z)
        where TCube : class, IWalledCube
    {
        if (lastSafeCubePos == NoCell)
            lastSafeCubePos = floor.CubeUnder(x, z)?.hash ?? NoCell;
    }

    /// <summary>
    /// A unit over a gap, in the middle of a jump, is still held by the walls of the cube it came from. Walls stand
    /// only toward the four sides, so a unit that would cross a corner into a gap that two standing neighbours border
    /// is kept on its last cube as if walled in all round.
    /// </summary>
    public static void Hold<TCube>(
        IWalledFloor<TCube> floor,
        float radius,
        ref int lastSafeCubePos,
        ref float x,
        ref float z
    )
        where TCube : class, IWalledCube
    {
        var lastCube = floor.CubeOfKey(lastSafeCubePos);
        if (lastCube is not null)
            PushFromWallsOf(lastCube, radius, ref x, ref z);
        if (floor.CubeUnder(x, z) is { } cube)
        {
            if (cube != lastCube)
            {
                PushFromWallsOf(cube, radius, ref x, ref z);
                lastSafeCubePos = cube.hash;
            }
        }
        else if (lastCube is not null)
            PushFromWallsOf(lastCube, radius, ref x, ref z, everySide: true);
    }

    private static void PushFromWallsOf(
        IWalledCube cube,
        float radius,
        ref float x,
        ref float z,
        bool everySide = false
    )
    {
        var cell = FromHash(cube.hash);
        var centre = CellCenter(cell.x, cell.y);
        float reach = GAP_HALF - radius;
        bool Walled(ushort side) => everySide || cube.HasWallSide(side);
        x = Confine(x, centre.x, reach, Walled(SIDE_LEFT), Walled(SIDE_RIGHT));
        z = Confine(z, centre.z, reach, Walled(SIDE_BACK), Walled(SIDE_FRONT));
    }

    /// <summary>Keeps one coordinate within reach of a cube's centre, on the sides that are walls.</summary>
    private static float Confine(float value, float centre, float reach, bool lowWall, bool highWall)
    {
        if (value >= centre)
            return highWall ? MathF.Min(value, centre + reach) : value;
        return lowWall ? MathF.Max(value, centre - reach) : value;
    }
}
