using VirtualQorin;

namespace Universal;

// The arena's heights, its centre, and the places where units start and revive.
public sealed partial class UniversalFieldCube
{
    /// <summary>The first two units start this many cells in from the ends of the middle row.</summary>
    private const int StartInset = 3;

    public override float GetHeight(int zone, Vector2 p) => 0;

    public override float GetHeight(ref int zone, Vector2 p) => 0;

    public override Vector2 GetCenter(int zone) =>
        grid.Height == 0
            ? Vector2.zero
            : new Vector2((grid.Width - 1) * 0.5f - grid.zeroOffset.x, (grid.Height - 1) * 0.5f - grid.zeroOffset.y)
                * GAP;

    /// <summary>The cell of a random cube that is not doomed.</summary>
    public Vector2Int? FindSafePos() =>
        RandomCube(cube => !cube.danger) is { } safe ? new Vector2Int(safe.x, safe.y) : null;

    /// <summary>
    /// Where the next unit starts, facing the centre: the first two at opposite ends, the others in between. A unit that
    /// entered dead and has yet to land holds the place it was given, or the next one would be put on it. No unit starts
    /// on a cube that another holds while the row or the cells around the middle offer one that is free.
    /// </summary>
    public void GetRandomStarting(out int zone, out Vector3 pos, out float pitch)
    {
        List<Vector2> standing =
        [
            .. world
                .units.activated.Where(unit => !unit.die && !unit.isFalling)
                .Concat(world.units.standby.Where(unit => unit.WaitsToLand))
                .Select(unit => unit.GetPos()),
        ];
        HashSet<UniversalCube> held = [.. standing.Select(IncludedCube).OfType<UniversalCube>()];
        var cube =
            standing.Count < 2
                ? CubeNearEndOfMiddleRow(farEnd: standing.Count == 1, held)
                : CubeBetweenFarthest(standing, held);

        zone = 0;
        var centre = GetCenter(zone);
        pos = cube?.GetPos() ?? new Vector3(centre.x, 0, centre.y);
        var toCentre = centre - MathX.PLANE(pos);
        pitch = toCentre == Vector2.zero ? 0 : MathX.DirDegree(toCentre.normalized);
    }

    private UniversalCube? CubeNearEndOfMiddleRow(bool farEnd, HashSet<UniversalCube> held)
    {
        UniversalCube? found = null;
        for (int i = 0; i < grid.Width; i++)
        {
            var cube = grid.At(farEnd ? grid.Width - 1 - i : i, grid.Height / 2);
            if (cube is not { stable: true } || held.Contains(cube))
                continue;
            found = cube;
            if (i >= StartInset)
                break;
        }
        return found;
    }

    /// <summary>
    /// The cube of the cell midway between the two units farthest apart, or of the first neighbour cell that has one;
    /// a free cube before one that a unit holds, since two units close together put that midway cell under one of them.
    /// </summary>
    private UniversalCube? CubeBetweenFarthest(List<Vector2> points, HashSet<UniversalCube> held)
    {
        var pairs = points.SelectMany((a, i) => points.Skip(i + 1).Select(b => (A: a, B: b)));
        var farthest = pairs.Reverse().MaxBy(pair => (pair.A - pair.B).sqrMagnitude);
        var middle = P2I((farthest.A + farthest.B) * 0.5f);
        List<UniversalCube> near = [.. CubesAround(middle.x, middle.y)];
        if (CubeAt(middle) is { } cube)
            near.Insert(0, cube);
        return near.Find(cube => !held.Contains(cube)) ?? near.FirstOrDefault();
    }
}
