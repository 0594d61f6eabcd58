using VirtualQorin;

namespace Universal;

// The two ways in which the arena loses cubes.
public sealed partial class UniversalFieldCube
{
    private const int ShakeRings = 8;

    private IEnumerable<UniversalCube> RemovableCubes => outCubes.Where(cube => cube.removable);

    /// <summary>Eats the border away, starting from one far corner.</summary>
    private List<UniversalCube> Crumble(int count)
    {
        float gap = count < 2 ? 0 : APPEAR_MAX_GAP / (count - 1);
        var centre = CalcRemoveCenter();
        List<UniversalCube> batch = [];
        while (batch.Count < count && RemoveInOutCubes(centre, gap * batch.Count) is { } cube)
            batch.Add(cube);
        return batch;
    }

    private Vector2Int CalcRemoveCenter() =>
        RemovableCubes.MaxBy(cube => SqrCellDistance(cube, grid.zeroOffset)) is { } far
            ? new Vector2Int(far.x, far.y)
            : Vector2Int.zero;

    /// <summary>Dooms the removable cube nearest to the centre. A spur counts as half as far.</summary>
    private UniversalCube? RemoveInOutCubes(Vector2Int centre, float delay)
    {
        var nearest = RemovableCubes.MinBy(cube =>
            SqrCellDistance(cube, centre) * (cube.removableHighPriority ? 0.25f : 1)
        );
        nearest?.Quake(delay);
        return nearest;
    }

    private static float SqrCellDistance(UniversalCube cube, Vector2Int cell) =>
        new Vector2(cube.x - cell.x, cube.y - cell.y).sqrMagnitude;

    /// <summary>Drops a cluster around a random cube, in random order, and marks its cells to be filled again.</summary>
    private List<UniversalCube> ShakeDown(int count)
    {
        var candidateRemoves = CollectRemovesRandom(count);
        List<UniversalCube> batch = [];
        while (candidateRemoves.Count > 0)
        {
            var cube = TakeRandom(candidateRemoves);
            cube.Quake(BatchGap(count) * batch.Count);
            addHighPriority.Add(cube.hash);
            batch.Add(cube);
        }
        return batch;
    }

    /// <summary>A cube on a diagonal of the seed is listed twice; its second quake does nothing.</summary>
    private List<UniversalCube> CollectRemovesRandom(int count)
    {
        if (RandomCube(cube => cube.stable) is not { } seed)
            return [];
        var around = RingOffsets().Select(offset => grid[seed.x + offset.X, seed.y + offset.Y]).OfType<UniversalCube>();
        return [seed, .. around.Where(cube => cube.stable).Take(count - 1)];
    }

    /// <summary>The offsets around a cell, nearest first, up to the first four of the outermost ring.</summary>
    private static IEnumerable<(int X, int Y)> RingOffsets()
    {
        var steps =
            from c in Enumerable.Range(1, ShakeRings)
            from b in Enumerable.Range(0, c + 1)
            where c * c + b * b <= ShakeRings * ShakeRings
            orderby c * c + b * b
            select (c, b);
        return steps.SelectMany(step => Mirror(step.c, step.b));
    }

    private static (int X, int Y)[] Mirror(int c, int b) =>
        b == 0
            ? [(c, 0), (-c, 0), (0, c), (0, -c)]
            : [(c, b), (c, -b), (-c, b), (-c, -b), (b, c), (-b, c), (b, -c), (-b, -c)];
}
