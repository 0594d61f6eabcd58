/*
 * Turns the room's notices into cubes and drones. SetCubeStates lays the first floor, and changes
 * that come before it wait in _WaitCubeChanged until firstCubesSet. WholeEntries cuts the number
 * lists into cells of two values or drones of three. Cubes then start one after another, while
 * drones try in each frame until their cells are free or their time is up.
 */
namespace Tarnvale.Client.Worlds;

// What the room announces: the floor at the start, its changes, and drones.
partial class FieldCube
{
    const float SKYFALL_PROB = 0.1f;
    const int BitsInWord = 32;

    /// <summary>About how long the cubes of one notice take to start, in seconds.</summary>
    const float BatchTime = 2;

    /// <summary>How long a drone waits for its cell to be free, in seconds.</summary>
    const float DronePatience = 1;

    bool firstCubesSet;

    public void SetCubeStates(VCubeStates states)
    {
        firstCubesSet = true;
        int cells = states.sizeX * states.sizeY;
        // Short data still gives the cells that it covers, and reading stops before the end of the
        // list.
        int known = Math.Min(cells, states.stables.Count * BitsInWord);
        // Each bit is a cell, row by row: with sizeX 10 and both offsets 5, cell 37 is bit 5 of
        // word 1 and lands at (2, -2).
        for (int i = 0; i < known; i++)
        {
            if ((states.stables[i / BitsInWord] >> (i % BitsInWord) & 1) != 0)
                Cube.New(
                    this,
                    i % states.sizeX - states.offsetX,
                    i / states.sizeX - states.offsetY,
                    Cube.State.Maintain,
                    0
                );
        }
        if (known < cells)
            Log.Error("Too Short Data (Cube States)");
        _CreateMinimap();
    }

    public void OnCubeChanged(VCubeChanged change)
    {
        if (firstCubesSet)
            _CubeChanged(change);
        else
            StartRoutine(_WaitCubeChanged(change));
    }

    public void OnFlyDrone(VDroneFly flight) => StartRoutine(_OnFlyDrone([.. KnownDrones(flight)]));

    public void OnTakeDroneItem(VTakeDroneItem take)
    {
        if (!drones.TryGetValue(take.hash, out var drone))
            return;
        drone.TakeThis();
        UnitManager.Find(take.uid)?.TakeDroneItem(drone.dict);
    }

    static IEnumerable<short[]> WholeEntries(List<short> values, int size)
    {
        if (values.Count % size != 0)
            Log.Error("An arena notice ends in the middle of an entry");
        // Chunk ends with a short entry when values are left over, and Take drops it: 7 values in
        // threes give 2 entries.
        return values.Chunk(size).Take(values.Count / size);
    }

    static IEnumerable<(DictDrone Row, int X, int Y)> KnownDrones(VDroneFly flight)
    {
        foreach (var entry in WholeEntries(flight.idPos, 3))
        {
            if (DictDrone.Get(entry[0]) is { } row)
                yield return (row, entry[1], entry[2]);
            else
                Log.Error($"Unknown drone {entry[0]}");
        }
    }

    IEnumerator _WaitCubeChanged(VCubeChanged change)
    {
        while (!firstCubesSet)
            yield return null;
        _CubeChanged(change);
    }

    void _CubeChanged(VCubeChanged change)
    {
        // For 22 cubes the spacing is 2 / 20 = 0.1 seconds and the last starts at 2.1. Max keeps
        // the divisor at 1 or more, so up to three cubes start 2 seconds apart.
        float spacing = BatchTime / Math.Max(1, change.xy.Count / 2 - 2);
        foreach (var (index, cell) in WholeEntries(change.xy, 2).Index())
        {
            var (x, y) = (cell[0], cell[1]);
            if (change.appear)
                Cube.New(this, x, y, _AutoSelectShowType(x, y), index * spacing);
            else if (_Get(x, y) is { } cube)
                cube.Quake(index * spacing);
            else
                Log.Error("Can not remove cube");
        }
    }

    /// <summary>A cube never slides in across another.</summary>
    Cube.State _AutoSelectShowType(int x, int y)
    {
        // These are the steps a slide would cross, all nearer than COME_DISTANCE. A way is open
        // only if each of them is empty.
        var steps = Enumerable.Range(1, Maths.CeilToInt(Cube.COME_DISTANCE * GAP_INV) - 1);
        int[] open =
        [
            .. Enumerable
                .Range(0, UniversalFieldCube.SIDES.Length)
                .Where(way => steps.All(step => Beside((x, y), way, step) is null)),
        ];
        // The index is added to ComeFromLeft, so SIDES and the enum must list the ways in the same
        // order.
        return Rng.Value < SKYFALL_PROB || open is []
            ? Cube.State.ComeFromSky
            : Cube.State.ComeFromLeft + open[Rng.Range(0, open.Length)];
    }

    IEnumerator _OnFlyDrone(List<(DictDrone Row, int X, int Y)> waiting)
    {
        Predicate<(DictDrone, int, int)> launch = TryLaunch;
        for (float life = DronePatience; life > 0 && waiting.Count > 0; life -= Clock.UnscaledDelta)
        {
            // TryLaunch starts the drone as it tests, so what leaves the list has been launched.
            // Flights still waiting after a second are dropped.
            waiting.RemoveAll(launch);
            yield return null;
        }
    }

    bool TryLaunch((DictDrone Row, int X, int Y) flight) =>
        !drones.ContainsKey(GetHash(flight.X, flight.Y)) && Drone.New(this, flight.Row, flight.X, flight.Y);
}
