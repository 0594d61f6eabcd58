/*
 * Checks the geometry of a baked road: walls, gates, obstacles, detours, camera headings, and the
 * joining of a template with its geometry file. Across the road is x, from -4 to 4, and along it
 * is z, with gates at 10 and 20. The test framework makes a new instance for each case, so a test
 * may shut a gate or set headings on its road without touching the others. Calls that take the
 * zone by reference may move it on, so tests set it again before the next question.
 */
using Baked = Tarnvale.Core.Room.Simulation;

namespace Tarnvale.Client.Tests;

/// <summary>On three zones, 10 long and 8 wide, with a pillar and a capsule in the first.</summary>
public sealed class RoadFieldTests : IDisposable
{
    /// <summary>
    /// Three zones, each 10 long and 4 to either side. The pillar stands at (2, 3), the capsule
    /// runs from (-2, 3) to (-2, 6), and both have a radius of 0.5.
    /// </summary>
    readonly FieldData baked = Corridors.Bake(3, 10, 4, new(0.5f, new(2, 3)), new(0.5f, new(-2, 3), new(-2, 6)));
    readonly Field road = new SceneObject().AddComponent<Field>();

    public RoadFieldTests() => road.Load(baked);

    public void Dispose()
    {
        Stage.Reset();
        AssetStore.UnmountAll();
    }

    [Theory]
    [InlineData(0, 5, 0.5f, 0, 5, 0)] // free
    [InlineData(3.8f, 5, 0.5f, 3.5f, 5, 0)] // touching a wall
    [InlineData(-6, 5, 0.5f, -3.5f, 5, 0)] // beyond it
    [InlineData(3.9f, 0.3f, 0.5f, 3.5f, 0.5f, 0)] // a corner
    [InlineData(0, 10.2f, 0.5f, 0, 10.2f, 1)] // through the gate
    [InlineData(0.8f, 9.9f, 0.5f, 0.5f, 9.9f, 0)] // its post
    [InlineData(1, 10.2f, 0.5f, 1, 9.5f, 0)] // beside its span
    [InlineData(0, 9.9f, 1.25f, 0, 9.25f, 0)] // too wide for it
    public void KeepsBodiesInside(float x, float z, float radius, float toX, float toZ, int toZone)
    {
        var (point, zone) = (new Vector3(x, 7, z), 0);
        // Asked first, because PushFromWall changes the point; the push offered and the push made
        // must agree.
        var offered = point.XZ + road.GetPushFromWall(radius, zone, point.XZ);
        road.PushFromWall(radius, true, ref zone, ref point);
        // At x = 3.8 a body of 0.5 is set back to 4 - 0.5 = 3.5. The gate's span reaches 1 to
        // either side, so a body of 1.25 rests on both posts, sqrt(1.25² - 1²) = 0.75 before the
        // gate at 10, which gives 9.25.
        Near.Equal(new(toX, 0, toZ), point, 0.06f);
        Near.Equal(point, offered.X0Z);
        Assert.Equal(toZone, zone);
    }

    [Fact]
    public void AClosedGateIsAWallAndOnlyTheCameraLooksThroughSeveral()
    {
        // The point lies in the third zone. GetHeight moves the zone on by one gate only, while
        // WallCrashPoint looks through both and finds the wall beside the point, the right one
        // because x is 0.5.
        var (far, zone) = (new Vector2(0.5f, 25), 0);
        road.GetHeight(ref zone, far);
        road.WallCrashPoint(0, far, out var wall, out var inward);
        Assert.Equal(1, zone);
        Near.Equal(new(4, 0, 25), wall.X0Z, 0.01f);
        Near.Equal(Vector3.Left, inward.X0Z);

        road.partitions[0].Gate(false);
        (var point, zone) = (new Vector3(0, 0, 10.2f), 0);
        // The same push let a body through in the open gate's case; shut, the gate holds it at 10
        // - 0.5 = 9.5 and the zone stays 0.
        road.PushFromWall(0.5f, false, ref zone, ref point);
        Assert.Equal(0, zone);
        Assert.Equal(9.5f, point.Z, 0.01f);
    }

    [Theory]
    [InlineData(2, 1, 2, 5)] // behind the pillar
    [InlineData(-3, 4.5f, 0, 4.5f)] // behind the capsule
    public void ADetourLeadsRoundAnObstacle(float x, float z, float toX, float toZ)
    {
        const float radius = 0.3f;
        var (here, target) = (new Vector2(x, z), new Vector2(toX, toZ));
        var detour = new Detour(road, 0, radius, target);
        // The straight way is blocked, so the first waypoint cannot be the target.
        Assert.NotEqual(target, detour.NextWaypoint(here));
        // Four legs are the most allowed. The exact comparison works because the last waypoint is
        // the target itself.
        for (int leg = 0; leg < 4 && here != target; leg++)
        {
            here = detour.NextWaypoint(here);
            // Null means that a body of this radius touches no obstacle at the waypoint.
            Assert.Null(road.PredictBoundCrashPoint(0, here, radius, out _));
        }
        Assert.Equal(target, here);
    }

    [Fact]
    public void ADetourToAPointOnTheWallEnds()
    {
        var from = new Vector2(3.8f, 8);
        road.PredictWallCrashPoint(0, from, 0.3f, out float touched);
        var onTheWall = road.zones[0].GetWallPos(touched);
        // The target is on the wall, where a body of 0.3 cannot stand; the detour must still
        // answer with it at once, from (2.8, 8).
        Assert.Equal(onTheWall, new Detour(road, 0, 0.3f, onTheWall).NextWaypoint(from - Vector2.UnitX));
    }

    [Theory]
    [InlineData(2.8f, 3, 0.25f, 2.5f, 3)]
    [InlineData(-2, 2.2f, 0.5f, -2, 2.5f)]
    [InlineData(-2.8f, 4.5f, 1.5f, -2.5f, 4.5f)]
    [InlineData(-2, 6.8f, 2.5f, -2, 6.5f)]
    public void FindsWhereAnObstacleIsTouched(float x, float z, float rate, float outX, float outZ)
    {
        // The rate tells where on the outline the touch is. The pillar is a single stretch, so
        // 0.25 is a quarter of the way round. On the capsule 0.5 is the middle of the near end,
        // 1.5 of the left side and 2.5 of the far end.
        var bound = road.PredictBoundCrashPoint(0, new(x, z), 0.5f, out float found);
        Assert.Equal(rate, found, 0.001f);
        Near.Equal(new(outX, 0, outZ), bound!.GetOutPos(found).X0Z, 0.01f);
        // Each point is 0.3 outside the surface, so a body of 0.5 overlaps by 0.2.
        Assert.Equal(0.2f, road.GetPushFromBound(0.5f, 0, new(x, 0, z)).Length(), 0.001f);
    }

    [Theory]
    [InlineData(19.9f, 0.1f, 0.5f, 0)]
    [InlineData(3, 3.5f, 0.5f, 3.25f)]
    [InlineData(3, 12, 0.5f, 3)]
    [InlineData(3, 12, 0.7f, 12)]
    [InlineData(3, 12, -4, 3)]
    public void BlendsWallParametersOnlyAlongOneStretch(float left, float right, float weight, float expected)
    {
        var zone = new FieldZone();
        zone.Load(
            new Baked.FieldZone
            {
                width = 2,
                incWidth = 1,
                fcntCatmulls = 20,
                fhalfCatmulls = 10,
                idxRates = [left, right],
            }
        );
        // The wall's parameter runs round a loop of 20, so 19.9 and 0.1 meet at 0, and 3 and 3.5
        // blend to 3.25. The values 3 and 12 are too far apart to blend: the nearer side is taken,
        // the left one at a tie, and a weight of -4 stays at the left.
        Assert.Equal(expected, zone.GetWallIdxRate(new(weight * FieldZone.GRID, 0)), 0.001f);
    }

    [Fact]
    public void TheCameraHeadingTurnsTheShortWay()
    {
        // From 170 to -170 is 20 degrees through 180, not 340 through 0. Asked of zone 0 at z =
        // 15, beyond its end, the heading goes on turning to -160.
        road.cameraPitches = [170, -170, 0, 0];
        Assert.Equal(
            [180, -170, -160],
            new[] { 5f, 10, 15 }.Select(z => MathF.Round(road.GetCameraPitch(0, new(0, z))))
        );
    }

    [Fact]
    public void ATemplateJoinsItsEventsToTheRoomsFile()
    {
        var file = new MemoryStream();
        // The geometry goes through its file form, which the template below finds by the name
        // "lane".
        baked.Write(new BinaryWriter(file));
        ComponentTypes.Register(typeof(Field).Assembly);
        AssetStore.Mount(
            new MemoryAssetSource()
                .Add("lane.road", file.ToArray())
                .Add(
                    "LaneField.xml",
                    """
                    <Object><Field geometry="lane" cameraPitches="0 0 0 0">
                      <starting><Item type="StartPoint" filter="PVP" zone="1" pos="0 0 12" pitch="90" id="4" /></starting>
                      <zones><Item usingSection="2">
                        <events><Item type="NPC" id="7" /></events>
                        <doughnuts><Item pos="0 0 5" radius="2" range="0" /></doughnuts>
                      </Item></zones>
                    </Field></Object>
                    """
                )
        );
        var lane = Template.Load("LaneField").Instantiate<Field>();

        lane.GetSelectiveStarting(4, out int zone, out var pos, out float pitch);
        lane.GetDoughnutRandomPoint(lane.zones[0], 0, out var spawn);
        Assert.Equal((1, new Vector3(0, 0, 12), 90), (zone, pos, pitch));
        // Three zones and the two gates between them come from the geometry; the section and the
        // event come from the template, whose single item belongs to the first zone.
        Assert.Equal(
            (3, 2, 2, 7),
            (lane.zones.Count, lane.partitions.Count, lane.zones[0].usingSection, lane.zones[0].events[0].id)
        );
        // A range of 0 leaves only the direction to chance, so the point is exactly the radius of
        // 2 from the centre.
        Assert.Equal(2, Vector3.Distance(spawn, new(0, 0, 5)), 0.001f);
        Assert.True(lane.PredictWallCrashPoint(2, new(3.8f, 25), 0.5f, out _));
    }
}
