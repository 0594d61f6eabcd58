using CsCheck;
using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;
using Universal;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Room;

public sealed class RoadFieldTests
{
    // The grid only approximates the nearest wall point in a sharp corner.
    const float GridError = 0.04f;

    readonly UniversalField field = new(TwoZoneField.Data);

    [Theory]
    [InlineData(0, 3, 3, 0, 3, 0, 3)] // free
    [InlineData(0, 9.8f, 3, 0, 9.5f, 0, 3)] // touching the wall
    [InlineData(0, -12, 3, 0, -9.5f, 0, 3)] // beyond the wall
    [InlineData(0, 9.9f, -9.6f, 0, 9.5f, 0, -9.5f)] // in a corner
    [InlineData(0, 5, 10.2f, 0, 5, 0, 9.5f)] // beside the gate
    [InlineData(0, 0, 12, 1, 0, 0.2f, 12)] // through the gate
    [InlineData(1, 0, 9, 0, 0, 0, 9)] // back again
    [InlineData(0, 1.9f, 9.9f, 0, 1.5f, 0, 9.9f)] // against a post
    public void BodiesStayInsideAndOnTheGround(
        int zone,
        float x,
        float z,
        int endZone,
        float endX,
        float endY,
        float endZ
    )
    {
        var body = new Vector3(x, 7, z);
        Near.Equal(new Vector2(endX - x, endZ - z), field.GetPushFromWall(0.5f, zone, new(x, z)), GridError);

        field.PushFromWall(0.5f, proofreadingHeight: true, ref zone, ref body);

        Assert.Equal(endZone, zone);
        Near.Equal(new Vector3(endX, endY, endZ), body, GridError);
    }

    [Fact]
    public void AGateStopsABodyWhenClosedOrTooNarrow()
    {
        Near.Equal(new Vector2(0, -1.3f), field.GetPushFromWall(2.5f, 0, new(0, 9.8f)));

        field.opened[0] = false;
        Near.Equal(new Vector2(0, -0.7f), field.GetPushFromWall(0.5f, 0, new(0, 10.2f)));
    }

    [Theory]
    [InlineData(15.9f, 0.1f, 0.5f, 0)]
    [InlineData(2, 2.5f, 0.5f, 2.25f)]
    [InlineData(2, 9, 0.4f, 2)]
    [InlineData(2, 9, 0.5f, 9)]
    [InlineData(2, 9, 40, 9)]
    public void WallParametersBlendOnlyAlongOneStretch(float first, float second, float weight, float expected)
    {
        var zone = new FieldZone
        {
            width = 2,
            incWidth = 1,
            fcntCatmulls = 16,
            fhalfCatmulls = 8,
            idxRates = [first, second],
        };

        Assert.Equal(expected, zone.GetWallIdxRate(new(weight * FieldZone.GRID, 0)), 1e-4f);
    }

    [Fact]
    public void AnObstaclePushesStraightOutOfTheOutlinePointThatItReports() =>
        Gen.Select(Gen.Int[0, 1], Gen.Int[0, 399])
            .Sample(
                (index, step) =>
                {
                    var obstacle = field.data.zones[0].bounds[index];
                    float parameter = step / (obstacle.containsExtra ? 100f : 400f);
                    var outline = obstacle.GetOutPos(parameter);
                    var tangent = obstacle.GetOutlTangential(parameter);
                    var outward = new Vector2(-tangent.y, tangent.x);
                    var touching = outline + outward * 0.2f;

                    Assert.Same(obstacle, field.PredictBoundCrashPoint(0, touching, 0.5f, out float found));
                    Near.Equal(outline, obstacle.GetOutPos(found), 0.01f);
                    Assert.Null(field.PredictBoundCrashPoint(0, outline + outward * 0.6f, 0.5f, out _));

                    var body = new Vector3(touching.x, 0, touching.y);
                    field.PushFromBound(0.5f, 0, ref body);
                    Near.Equal(outline + outward * 0.5f, MathX.PLANE(body));
                }
            );

    [Fact]
    public void StartsAreFoundByContentBossAndGate()
    {
        var (data, random) = (field.data, new Random(1));

        data.GetSelectiveStarting(FieldEventFilter.PVP, 1, out _, out var place, out _);
        Assert.Equal(new(2, 0, -5), place);

        data.GetRandomStarting(FieldEventFilter.NormalElite, out _, out place, random, out _);
        Assert.Equal(1, Vector3.Distance(place, new(1, 0, -5)), 1e-4f);

        data.GetStartingFromBoss(FieldEventFilter.Raid, 0, out int zone, out place, out float heading);
        Assert.Equal((1, -90), (zone, MathF.Round(heading)));
        Near.Equal(new Vector3(4, 0, 20), place);

        place = data.GetTownGateFrontPoint(3, random, out zone, out heading);
        Assert.Equal((1, -90), (zone, heading));
        Near.Equal(new Vector3(-3, 0, 20), place, 0.5f);
    }
}
