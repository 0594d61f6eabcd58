using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// The sides of the cubes: which are exposed, and which are walls that hold units in.
public sealed partial class UniversalFieldCube
{
    public const ushort SIDE_NONE = 0;
    public const ushort SIDE_UP = 1;
    public const ushort SIDE_FRONT = 2;
    public const ushort SIDE_LEFT = 4;
    public const ushort SIDE_BACK = 8;
    public const ushort SIDE_RIGHT = 16;
    public const ushort SIDE_ALL = 31;

    /// <summary>A cell's neighbours in the order of every scan, and the side that faces each.</summary>
    public static readonly Vector2Int[] OFFSET_LURD =
    [
        Vector2Int.left,
        Vector2Int.up,
        Vector2Int.right,
        Vector2Int.down,
    ];
    public static readonly ushort[] SIDES = [SIDE_LEFT, SIDE_FRONT, SIDE_RIGHT, SIDE_BACK];

    /// <summary>The cubes with an exposed side that could be built on.</summary>
    internal readonly List<UniversalCube> outCubes = [];

    /// <summary>The sides of a cell whose neighbour passes the test.</summary>
    public static ushort SidesWhere(int x, int y, Func<int, int, bool> passes)
    {
        ushort sides = SIDE_NONE;
        for (int i = 0; i < SIDES.Length; i++)
        {
            if (passes(x + OFFSET_LURD[i].x, y + OFFSET_LURD[i].y))
                sides |= SIDES[i];
        }
        return sides;
    }

    /// <summary>Holds a unit in by the walls of the cubes under it and of its last one.</summary>
    public override void PushFromWall(float radius, bool proofreadingHeight, ref int lastSafeCubePos, ref Vector3 p)
    {
        CubeWalls.Hold(this, radius, ref lastSafeCubePos, ref p.x, ref p.z);
        if (proofreadingHeight)
            p.y = 0;
    }

    /// <summary>Whether the cube of that key is there to hold a unit in by its walls; a falling cube has none.</summary>
    public bool Holds(int lastSafeCubePos) => CubeOfKey(lastSafeCubePos) is { falling: false };

    public UniversalCube? CubeOfKey(int key) => key == NoCell ? null : CubeAt(FromHash(key));

    public UniversalCube? CubeUnder(float x, float z) => IncludedCube(new Vector2(x, z));

    internal void RefreshWallSide(UniversalCube cube, bool refreshNeighbor)
    {
        cube.RefreshWall(
            cube.stableOrQuake
                ? SidesWhere(cube.x, cube.y, (x, y) => grid[x, y] is not { stableOrQuake: true })
                : SIDE_NONE
        );
        if (!refreshNeighbor)
            return;
        foreach (var neighbour in CubesAround(cube.x, cube.y))
            RefreshWallSide(neighbour, refreshNeighbor: false);
    }

    internal void RefreshRealSide(UniversalCube cube, bool checkNeighbor)
    {
        ushort exposed = cube.danger
            ? SIDE_NONE
            : SidesWhere(cube.x, cube.y, (x, y) => grid[x, y] is not { danger: false });
        cube.RefreshRealSide((ushort)(SIDE_UP | exposed));
        if (!checkNeighbor)
            return;
        foreach (var neighbour in CubesAround(cube.x, cube.y))
            RefreshRealSide(neighbour, checkNeighbor: false);
    }

    private static IEnumerable<Vector2Int> CellsAround(int x, int y) =>
        OFFSET_LURD.Select(offset => new Vector2Int(x + offset.x, y + offset.y));

    private IEnumerable<UniversalCube> CubesAround(int x, int y) =>
        CellsAround(x, y).Select(CubeAt).OfType<UniversalCube>();
}
