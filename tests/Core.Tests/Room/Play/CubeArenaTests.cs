/*
 * Drives the cube arena of a survival room through simulated time and checks which cells hold
 * cubes, who falls and who scores. xUnit makes a new instance for each test, so the room built in
 * the constructor starts fresh. Tests place units, advance the room with Run or RunUntil, and then
 * read the arena or what the room recorded, such as CubeChanges, Deaths, Flights and Loot.
 * RunUntil returns the seconds that passed, which is how the timings are measured.
 */
using Kestrano;
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;
using static Tarnvale.Core.Tests.Room.SampleUnits;

namespace Tarnvale.Core.Tests.Room;

public sealed class CubeArenaTests : RoomTablesFixture
{
    readonly TestRoom room;

    public CubeArenaTests() => room = TestRoom.Survival();

    UniversalFieldCube Arena => room.Arena;

    [Fact]
    public void TheArenaGrowsShakesRefillsAndCollapsesAndItsMessagesKeepAClientInStep()
    {
        // After this first copy the set learns of the arena only from change messages, as a client
        // would, so a cell left out of a message makes it differ from the room.
        var mirror = StableCells();
        Assert.Equal(128, mirror.Count);
        List<UniversalUnit> units = [.. Enumerable.Range(0, 4).Select(_ => room.AddOnArena())];

        // Waits for the next change, applies it to the mirror and compares. Clearing first lets
        // Single prove that no second change came in the same stretch. The xy array is flat: [3,
        // -1, 4, 0] means the cells (3, -1) and (4, 0).
        void Expect(bool appear, int least, int most)
        {
            room.CubeChanges.Clear();
            room.RunUntil(() => room.CubeChanges.Count > 0);
            var change = room.CubeChanges.Single();
            Assert.Equal(appear, change.appear);
            foreach (short[] cell in change.xy.Chunk(2))
                _ = appear ? mirror.Add((cell[0], cell[1])) : mirror.Remove((cell[0], cell[1]));
            Assert.InRange(Arena.numCubes, least, most);
            Assert.Equal(Arena.numCubes, mirror.Count);
            Assert.Equal(mirror.Order(), StableCells().Order());
        }

        // These calls follow the arena's cycle, so their order matters. The shake takes 30 to 66
        // of the 224 cubes and leaves 158 to 194; the refill may end above 224.
        Expect(appear: true, 224, 224);
        Expect(appear: false, 224 - 66, 224 - 30);
        Expect(appear: true, 224, 260);
        units.ForEach(unit => room.RemoveUnit(unit.uid));
        Expect(appear: false, 128, 128);

        room.Run(5);
        var states = Arena.GetCubeStates();
        Assert.Empty(states.unstables);
        // Both end columns count: cells from -3 to 4 give 4 + 3 + 1 = 8.
        Assert.Equal(mirror.Max(cell => cell.X) - mirror.Min(cell => cell.X) + 1, states.sizeX);
        Assert.Equal(-mirror.Min(cell => cell.Y), states.offsetY);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(10, 0.25f)]
    public void EveryBatchHasAFiniteGap(int count, float gap) => Assert.Equal(gap, UniversalFieldCube.BatchGap(count));

    /// <summary>
    /// Cells are 1.25 wide and own their upper border: cell 1 runs from just above 0.625 up to and
    /// including 1.875, and -0.625 belongs to cell -1.
    /// </summary>
    [Theory]
    [InlineData(0.625f, 0)]
    [InlineData(0.626f, 1)]
    [InlineData(-0.625f, -1)]
    [InlineData(1.875f, 1)]
    public void AGroundPointOnACellBorderGoesToTheLowerCell(float x, int cell) =>
        Assert.Equal(new Vector2Int(cell, cell), UniversalFieldCube.P2I(new Vector2(x, x)));

    [Fact]
    public void TheHolePatternRepeatsEverySixtyFourCells()
    {
        for (int y = 0; y < UniversalFieldCube.HOLE_SETTING; y++)
        {
            Assert.Equal(Arena.IsHole(0, y), Arena.IsHole(-64, y));
            // Negative cells must wrap downwards, -1 to 63, where the plain % operator would give
            // -1 % 64 = -1.
            Assert.Equal(Arena.IsHole(63, y), Arena.IsHole(-1, y));
            Assert.Equal(Arena.IsHole(0, y), Arena.IsHole(64, y + 64));
        }
        int holes = 0;
        for (int x = 0; x < UniversalFieldCube.HOLE_SETTING; x++)
        for (int y = 0; y < UniversalFieldCube.HOLE_SETTING; y++)
            holes += Arena.IsHole(x, y) ? 1 : 0;
        Assert.Equal(409, holes);
    }

    [Fact]
    public void ACubeWaitsQuakesAndFallsAndTakesItsUnitAlong()
    {
        var (faller, survivor) = (room.Add(0, 0), room.AddOnArena());
        var cube = Arena._Get(0, 0)!;
        cube.Quake(delay: 1);
        room.Run(0.5f);
        var doomed = Arena.GetCubeStates().unstables.Single();
        Assert.Equal((true, 0.5f), (doomed.waiting, MathF.Round(doomed.delay, 2)));

        // Half a second of the delay is left, and the unit starts to fall 2 seconds after that.
        // The cube then keeps its cell for another 0.4 seconds.
        Assert.Equal(2.5f, room.RunUntil(() => faller.isFalling), 0.02f);
        Assert.Equal(0.4f, room.RunUntil(() => Arena._Get(0, 0) is null), 0.03f);
        room.RunUntil(() => !faller.actived);
        Assert.Equal([faller], room.Deaths);
        // Outliving the faller earns 10 points without counting as a kill.
        Assert.Equal((10, 0), (survivor.survivalPoint, survivor.kill));
        Assert.Equal(SendHow.TCP_IgnoreDistance, room.Reports.Single().SendHow);
    }

    [Fact]
    public void ARunnerIsHeldAtTheEdgeButAKnockDownThrowsItOffAndScores()
    {
        // Tuples compare X first, so the maximum lies in the last column and has no neighbour
        // towards +x.
        var (x, y) = StableCells().Max();
        var edge = UniversalFieldCube.CellCenter(x, y);
        var runner = room.Add(edge.x, edge.z);
        var attacker = room.Add(edge.x - 0.3f, edge.z, heading: 90);
        room.ChangePad(runner.uid, TestRoom.Pad(90));
        room.Run(0.2f);
        // The runner stops when its rim reaches the cell border, so its centre stays one Radius
        // short of it.
        Assert.Equal(edge.x + UniversalFieldCube.GAP_HALF - Radius, runner.Position.x, 0.001f);

        room.Strike(attacker, Hit(Down, push: 3, bounce: 1));
        room.RunUntil(() => runner.die);
        // The attacker gets 10 points for outliving the runner and 5 more for the kill.
        Assert.Equal((1, 10 + 5), (attacker.kill, attacker.survivalPoint));
        Assert.Equal([10, (byte)attacker.uid, 0, 0, 0], room.Reports[^1].Body[^5..]);
    }

    /// <summary>
    /// Two standing neighbours leave no wall between a cube and the gap at their shared corner: a runner that heads
    /// for that corner is still kept on the cubes.
    /// </summary>
    [Fact]
    public void ARunnerHeadingCornerwiseIsKeptOffTheGapBetweenTwoNeighbours()
    {
        var cells = StableCells();
        var (x, y) = cells.First(c =>
            cells.Contains((c.X + 1, c.Y)) && cells.Contains((c.X, c.Y + 1)) && cells.Contains((c.X + 1, c.Y + 1))
        );
        Arena._Get(x + 1, y + 1)!.Quake(delay: 0);
        room.RunUntil(() => Arena._Get(x + 1, y + 1) is null);

        var start = UniversalFieldCube.CellCenter(x, y);
        var runner = room.Add(start.x, start.z, heading: 45);
        room.ChangePad(runner.uid, TestRoom.Pad(45));
        var overGaps = new List<Vector3>();
        // Samples the whole second in steps, because the final position alone would hide a gap
        // crossed on the way.
        for (int step = 0; step < 20; step++)
        {
            room.Run(0.05f);
            if (Arena.IncludedCube(runner.Position) is null)
                overGaps.Add(runner.Position);
        }
        Assert.Empty(overGaps);
        Assert.False(runner.isFalling);
    }

    [Fact]
    public void DronesKeepTheirSchedulesAndAnItemGoesToOneUnitOnceItHasLanded()
    {
        var (first, second) = (room.AddOnArena(), room.AddOnArena());
        Assert.Equal(20, room.RunUntil(() => room.Flights.Count > 0, limit: 21), 0.02f);
        // The array holds flat triples: a number that tells the kinds of drone apart, then the two
        // coordinates of a cell.
        short[][] drones = [.. room.Flights[0].idPos.Chunk(3)];
        Assert.Equal([1, 1], drones.Select(drone => (int)drone[0]));

        first.Position = second.Position = UniversalFieldCube.CellCenter(drones[0][1], drones[0][2]);
        Assert.Equal(7.5f, room.RunUntil(() => room.Loot.Count > 0), 0.02f);
        // 20 + 7.5 + 33 seconds bring the clock to 60.5, by which time exactly one drone numbered
        // 2 must have been announced.
        room.Run(33);
        Assert.Equal((first.uid, EItemType.Gold, 70), room.Loot[0]);
        Assert.DoesNotContain(room.Loot, loot => loot.Uid == second.uid);
        Assert.Equal(1, room.Flights.SelectMany(flight => flight.idPos.Chunk(3)).Count(drone => drone[0] == 2));
    }

    [Fact]
    public void UnitsStartAtOppositeEndsAndThenBetweenThem()
    {
        UniversalUnit Start()
        {
            Arena.GetRandomStarting(out _, out var pos, out float pitch);
            Assert.NotNull(Arena.IncludedCube(pos));
            return room.Add(pos.x, pos.z, pitch);
        }

        // The order of the calls matters: each start is chosen with the earlier units already in
        // place, so the first two take the ends and the third goes between them.
        var (left, right, middle) = (Start(), Start(), Start());
        Assert.True(left.Position.x < middle.Position.x && middle.Position.x < right.Position.x);
        Assert.Equal(
            (90, -90),
            (MathF.Round(left.rotationAngle / 90) * 90, MathF.Round(right.rotationAngle / 90) * 90)
        );
    }

    [Fact]
    public void AUnitWaitingToLandKeepsItsPlaceFromTheUnitsThatStartAfterIt()
    {
        UniversalUnit Enter(bool alive)
        {
            Arena.GetRandomStarting(out _, out var pos, out float pitch);
            var record = Hero(Fighter());
            record.actived = alive;
            return room.Add(pos.x, pos.z, pitch, record: record);
        }

        // The lander enters dead yet still holds the left end, so the next unit gets the right end
        // and the last one the middle.
        var (lander, first, second) = (Enter(alive: false), Enter(alive: true), Enter(alive: true));
        Assert.True(lander.die);
        Assert.True(lander.Position.x < second.Position.x && second.Position.x < first.Position.x);
    }

    /// <summary>
    /// Seeds of a first cell walled in by holes (an arena of one cube), and of middle rows so short that the cell midway
    /// between the two ends lies under one of them.
    /// </summary>
    [Theory]
    [InlineData(1774)]
    [InlineData(2921)]
    [InlineData(5913)]
    [InlineData(7464)]
    public void EveryArenaStartsWholeAndAFullRoomStartsOnFourCubes(int seed)
    {
        var room = TestRoom.Survival(seed);
        Assert.Equal(UniversalFieldCube.MIN_CUBES, room.Arena.numCubes);
        UniversalCube? Start(bool alive)
        {
            room.Arena.GetRandomStarting(out _, out var pos, out float pitch);
            var record = Hero(Fighter());
            record.actived = alive;
            room.Add(pos.x, pos.z, pitch, record: record);
            return room.Arena.IncludedCube(pos);
        }

        List<UniversalCube?> starts = [Start(alive: false), Start(alive: true), Start(alive: true), Start(alive: true)];
        // Needed besides the count, since a single null would pass as a distinct start of its own.
        Assert.All(starts, Assert.NotNull);
        Assert.Equal(4, starts.Distinct().Count());
    }

    HashSet<(int X, int Y)> StableCells() => room.StableCells();
}
