namespace Tarnvale.Client.Worlds;

// Where a unit is put: the first two at opposite ends of the middle row, later ones where there is most room.
partial class FieldCube
{
    const int CellsFromTheEnd = 3;

    public override void GetRandomStarting(out int zone, out Vector3 pos, out float pitch)
    {
        List<Vector2> taken =
        [
            .. UnitManager
                .GetActivated()
                .Where(unit => !unit.die && !unit.actionHasFalling)
                .Select(unit => unit.GetPos),
        ];
        var cube = taken.Count < 2 ? NearRowEnd(fromRight: taken.Count == 1) : AtOrBeside(MiddleOfWidestPair(taken));
        (zone, pos) = (0, cube?.GetPos() ?? GetCenter(0).X0Z);
        var toCentre = GetCenter(0) - pos.XZ;
        pitch = toCentre == Vector2.Zero ? 0 : MathV.DirDegree(toCentre.Normalized);
    }

    /// <summary>Pairs each place with its nearest later one, using the list up.</summary>
    static Vector2 MiddleOfWidestPair(List<Vector2> places)
    {
        var (middle, widest) = (Vector2.Zero, 0f);
        while (places is [var first, _, ..])
        {
            places.RemoveAt(0);
            var partner = places.MinBy(place => Vector2.DistanceSquared(first, place));
            places.Remove(partner);
            if (Vector2.DistanceSquared(first, partner) is var apart && apart >= widest)
                (middle, widest) = ((first + partner) / 2, apart);
        }
        return middle;
    }

    Cube? NearRowEnd(bool fromRight)
    {
        Cube? found = null;
        for (int step = 0; step < cubes.Width; step++)
        {
            if (cubes.At(fromRight ? cubes.Width - 1 - step : step, cubes.Height / 2) is not { stable: true } cube)
                continue;
            found = cube;
            if (step >= CellsFromTheEnd)
                break;
        }
        return found;
    }

    /// <summary>The standing cube nearest to a ground point, or none on a floor without one.</summary>
    public Cube? NearestStable(Vector2 point)
    {
        Cube? nearest = null;
        float best = float.MaxValue;
        foreach (var cube in cubes.Cells)
        {
            if (
                cube is { stable: true }
                && Vector2.DistanceSquared(cube.GetPos().XZ, point) is var apart
                && apart < best
            )
                (nearest, best) = (cube, apart);
        }
        return nearest;
    }

    Cube? AtOrBeside(Vector2 point) =>
        IncludedCube(point)
        ?? Enumerable
            .Range(0, UniversalFieldCube.SIDES.Length)
            .Select(way => Beside(P2I(point), way))
            .OfType<Cube>()
            .FirstOrDefault();
}
