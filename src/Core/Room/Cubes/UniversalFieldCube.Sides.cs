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

    /// <summary>
    /// A unit over a gap, in the middle of a jump, is still held by the walls of the cube it came from. Walls stand
    /// only toward the four sides, so a unit that would cross a corner into a gap that two standing neighbours border
    /// is kept on its last cube as if walled in all round.
    /// </summary>
    public override void PushFromWall(float radius, bool proofreadingHeight, ref int lastSafeCubePos, ref Vector3 p)
    {
        var lastCube = lastSafeCubePos == NoCell ? null : CubeAt(FromHash(lastSafeCubePos));
        if (lastCube is not null)
            PushFromWallsOf(lastCube, radius, ref p);
        if (IncludedCube(p) is { } cube)
        {
            if (cube != lastCube)
            {
                PushFromWallsOf(cube, radius, ref p);
                lastSafeCubePos = cube.hash;
            }
        }
        else if (lastCube is not null)
            PushFromWallsOf(lastCube, radius, ref p, everySide: true);
        if (proofreadingHeight)
            p.y = 0;
    }

    /// <summary>Whether the cube of that key is there to hold a unit in by its walls; a falling cube has none.</summary>
    public bool Holds(int lastSafeCubePos) =>
        lastSafeCubePos != NoCell && CubeAt(FromHash(lastSafeCubePos)) is { falling: false };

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

    private static void PushFromWallsOf(UniversalCube cube, float radius, ref Vector3 p, bool everySide = false)
    {
        var centre = cube.GetPos();
        float reach = GAP_HALF - radius;
        bool Walled(ushort side) => everySide || cube.HasWallSide(side);
        p.x = Confine(p.x, centre.x, reach, Walled(SIDE_LEFT), Walled(SIDE_RIGHT));
        p.z = Confine(p.z, centre.z, reach, Walled(SIDE_BACK), Walled(SIDE_FRONT));
    }

    /// <summary>Keeps one coordinate within reach of a cube's centre, on the sides that are walls.</summary>
    public static float Confine(float value, float centre, float reach, bool lowWall, bool highWall)
    {
        if (value >= centre)
            return highWall ? MathF.Min(value, centre + reach) : value;
        return lowWall ? MathF.Max(value, centre - reach) : value;
    }
}
