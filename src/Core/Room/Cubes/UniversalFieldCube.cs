using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

/// <summary>
/// The survival arena: a floating grid of cubes that follows the number of units in size, keeps shaking cubes loose,
/// and has drones drop items on it.
/// </summary>
public sealed partial class UniversalFieldCube : UniversalBaseField, IWalledFloor<UniversalCube>
{
    /// <summary>The distance between the centres of two cubes.</summary>
    public const float GAP = 1.25f;
    public const float GAP_HALF = 0.625f;
    public const float GAP_INV = 0.8f;

    /// <summary>The key that stands for no cell.</summary>
    public const int NoCell = int.MaxValue;

    /// <summary>The side of the hole pattern, which repeats in both directions and keeps the border ragged.</summary>
    public const int HOLE_SETTING = 64;
    public const float HOLE_PROB = 0.1f;
    private const int RandomTries = 100;

    internal readonly Time time;

    private readonly UniversalWorld world;
    private readonly Random random;
    private readonly CubeGrid<UniversalCube> grid = new();
    private readonly bool[,] holes = new bool[HOLE_SETTING, HOLE_SETTING];

    /// <summary>The cubes and drones that have a step to run.</summary>
    private readonly HashSet<UniversalUpdate> updates = [];

    public UniversalFieldCube(UniversalWorld world)
        : base(FieldType.Cube)
    {
        this.world = world;
        time = world.time;
        random = new Random(world.ran.Next());

        DrawHoles();
        for (int i = 0; i < MIN_CUBES; i++)
            AddAnywhere(AtOnce);
        foreach (var cube in grid.Cells.OfType<UniversalCube>())
            RefreshWallSide(cube, refreshNeighbor: false);

        cycleFlyer = new CycleDroneFlyer(this);
        ordinaryFlyer = new OrdinaryDroneFlyer(this);
    }

    /// <summary>The cubes that have not been doomed, the arriving ones included.</summary>
    public int numCubes { get; internal set; }

    internal int UnitCount => world.units.allUnits.Count;

    /// <summary>The key of a cell: x in the high half, y in the low.</summary>
    public static int GetHash(int x, int y) => (x << 16) | (y & 0xFFFF);

    public static Vector2Int FromHash(int hash) => new(hash >> 16, (short)hash);

    public static Vector2Int P2I(Vector2 p) => new(MathX.RoundToInt(p.x * GAP_INV), MathX.RoundToInt(p.y * GAP_INV));

    public static Vector3 CellCenter(int x, int y) => new(x * GAP, 0, y * GAP);

    public UniversalCube? _Get(int x, int y) => grid[x, y];

    public UniversalCube? IncludedCube(Vector3 p) => IncludedCube(MathX.PLANE(p));

    public UniversalCube? IncludedCube(Vector2 p) => CubeAt(P2I(p));

    public bool IsHole(int x, int y) => holes[y & (HOLE_SETTING - 1), x & (HOLE_SETTING - 1)];

    /// <summary>One tick of the arena.</summary>
    public void Update()
    {
        foreach (var update in updates)
        {
            update.onUpdate?.Invoke();
            if (update.onUpdate is null)
                updates.Remove(update);
        }
        if (!HoldsShape && time.realtimeSinceStartup > lastCheck + CHECK_TICK)
            Reshape();
        FlyDrones();
    }

    /// <summary>The whole arena, for a client that joins. Falling cubes are left out.</summary>
    public VCubeStates GetCubeStates() =>
        new()
        {
            cycleDroneRemainSec = cycleFlyer.remainTick,
            sizeX = (short)grid.Width,
            sizeY = (short)grid.Height,
            offsetX = (short)grid.zeroOffset.x,
            offsetY = (short)grid.zeroOffset.y,
            stables = [.. grid.Cells.Chunk(32).Select(StableBits)],
            unstables =
            [
                .. grid
                    .Cells.OfType<UniversalCube>()
                    .Where(cube => cube.waitQuake || cube.quake)
                    .Select(cube => new VDisapearCube(
                        cube.x,
                        cube.y,
                        cube.waitQuake,
                        cube.waitQuake ? cube.quakeDelay : cube.quakeDuration
                    )),
            ],
        };

    internal void Schedule(UniversalUpdate update) => updates.Add(update);

    internal void Insert(UniversalCube cube)
    {
        numCubes++;
        grid.Insert(cube.x, cube.y, cube);
    }

    internal void Remove(UniversalCube cube) => grid.Remove(cube.x, cube.y);

    internal float Random01() => RandomRange(10_000) * 0.0001f;

    private int RandomRange(int count) => random.Next(count);

    private static int StableBits(UniversalCube?[] cells) =>
        cells.Index().Aggregate(0, (bits, cell) => cell.Item is { stableNet: true } ? bits | 1 << cell.Index : bits);

    private UniversalCube? CubeAt(Vector2Int cell) => grid[cell.x, cell.y];

    /// <summary>Draws hole patterns until one leaves the first cell room to grow into a whole arena.</summary>
    private void DrawHoles()
    {
        do
        {
            DrawHolePattern();
        } while (WallsInFirstCell());
    }

    private void DrawHolePattern()
    {
        Array.Clear(holes);
        int left = (int)(holes.Length * HOLE_PROB);
        while (left > 0)
        {
            int x = RandomRange(HOLE_SETTING);
            int y = RandomRange(HOLE_SETTING);
            if (!holes[y, x])
                left--;
            holes[y, x] = true;
        }
    }

    /// <summary>
    /// Whether the holes around cell (0, 0), where the arena starts, leave fewer cells than it starts with, so that it
    /// could never grow past them: an arena of one cube when all four neighbours are holes.
    /// </summary>
    private bool WallsInFirstCell()
    {
        HashSet<Vector2Int> reached = [Vector2Int.zero];
        Queue<Vector2Int> next = new(reached);
        while (next.TryDequeue(out var cell) && reached.Count < MIN_CUBES)
        {
            foreach (var around in CellsAround(cell.x, cell.y))
            {
                if (!IsHole(around.x, around.y) && reached.Add(around))
                    next.Enqueue(around);
            }
        }
        return reached.Count < MIN_CUBES;
    }

    /// <summary>Tries random cells until one holds a cube that fits, and gives up after a while.</summary>
    private UniversalCube? RandomCube(Predicate<UniversalCube> fits)
    {
        for (int i = 0; i < RandomTries; i++)
        {
            if (grid.At(RandomRange(grid.Width), RandomRange(grid.Height)) is { } cube && fits(cube))
                return cube;
        }
        return null;
    }
}
