using VirtualQorin;

namespace Universal;

// Every few seconds the arena grows, crumbles at one edge, or shakes a cluster loose that it then refills.
public sealed partial class UniversalFieldCube
{
    public const float CHECK_TICK = 8;

    /// <summary>The seconds over which the cubes of one batch are spread.</summary>
    public const float APPEAR_MAX_GAP = 2;
    public const int MIN_CUBES = 128;
    public const int CUBES_BY_UNIT = 56;

    /// <summary>The cubes that a random shake-down takes, besides one for every two units.</summary>
    public const int RANDOM_QUAKE = 64;

    /// <summary>The delay of a cube that stands from the start.</summary>
    private const float AtOnce = -1;

    /// <summary>The keys of the empty cells that the next growth fills first.</summary>
    private readonly List<int> addHighPriority = [];

    /// <summary>The real time of the last change of shape.</summary>
    private double lastCheck;

    /// <summary>
    /// Keeps the arena's shape as it stands: it neither grows, crumbles nor shakes, so that a test that sets up a bout by
    /// hand decides alone who falls.
    /// </summary>
    internal bool HoldsShape { get; set; }

    /// <summary>The delay from each cube of a batch to the next. A message carries no delays: clients work them out with this.</summary>
    public static float BatchGap(int count) => count < 2 ? 0 : APPEAR_MAX_GAP / Math.Max(1, count - 2);

    private void Reshape()
    {
        int missing = Math.Max(MIN_CUBES, UnitCount * CUBES_BY_UNIT) - numCubes;
        if (missing < 0)
            Announce(appear: false, Crumble(-missing));
        else if (missing > 0 || addHighPriority.Count > 0)
            Announce(appear: true, Grow(missing));
        else if (numCubes > MIN_CUBES)
            Announce(appear: false, ShakeDown(Math.Min(numCubes - MIN_CUBES, UnitCount / 2 + RANDOM_QUAKE)));
    }

    private void Announce(bool appear, List<UniversalCube> batch)
    {
        if (batch.Count == 0)
            return;
        lastCheck = time.realtimeSinceStartup;
        world.OnCubeChanged(
            new VCubeChanged
            {
                appear = appear,
                xy = [.. batch.SelectMany(cube => new[] { (short)cube.x, (short)cube.y })],
            }
        );
    }

    private List<UniversalCube> Grow(int missing)
    {
        AddHighPriorityExtra();
        int count = Math.Max(missing, addHighPriority.Count);
        List<UniversalCube> batch = [];
        for (int i = 0; i < count; i++)
        {
            if (AddAnywhere(BatchGap(count) * batch.Count) is { } cube)
                batch.Add(cube);
        }
        addHighPriority.Clear();
        return batch;
    }

    private UniversalCube? AddAnywhere(float delay)
    {
        if (NextCellToFill() is not { } cell)
            return null;
        return UniversalCube.New(
            this,
            cell.x,
            cell.y,
            delay < 0 ? UniversalCube.State.Maintain : UniversalCube.State.Come,
            delay
        );
    }

    private Vector2Int? NextCellToFill()
    {
        if (grid.Height == 0)
            return Vector2Int.zero;
        if (outCubes.Count == 0)
            return null;

        if (addHighPriority.Count > 0)
        {
            var cell = FromHash(addHighPriority[0]);
            addHighPriority.RemoveAt(0);
            if (CubeAt(cell) is null)
                return cell;
        }
        return RandomBorderCell();
    }

    private Vector2Int? RandomBorderCell()
    {
        List<UniversalCube> untried = [.. outCubes];
        while (untried.Count > 0)
        {
            List<Vector2Int> free = [.. FreeCellsAround(TakeRandom(untried))];
            if (free.Count > 0)
                return TakeRandom(free);
        }
        return null;
    }

    /// <summary>Lists the gaps and notches of the border: the free cells that are closed in from two opposite sides.</summary>
    private void AddHighPriorityExtra()
    {
        foreach (var cell in outCubes.SelectMany(FreeCellsAround))
        {
            int key = GetHash(cell.x, cell.y);
            var (x, y) = (cell.x, cell.y);
            bool pinched = (!IsFree(x - 1, y) && !IsFree(x + 1, y)) || (!IsFree(x, y - 1) && !IsFree(x, y + 1));
            if (pinched && !addHighPriority.Contains(key))
                addHighPriority.Add(key);
        }
    }

    private bool IsFree(int x, int y) => grid[x, y] is null && !IsHole(x, y);

    private IEnumerable<Vector2Int> FreeCellsAround(UniversalCube cube) =>
        CellsAround(cube.x, cube.y).Where(cell => IsFree(cell.x, cell.y));

    private T TakeRandom<T>(List<T> items)
    {
        int index = RandomRange(items.Count);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }
}
