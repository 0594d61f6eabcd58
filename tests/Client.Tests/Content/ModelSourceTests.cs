/*
 * Feeds small model sources, held as strings, through the statement reader and checks what
 * ModelSource makes of them. The tests cover the line and message of a refused source, the volume
 * of solids, a foot planted during a gait, and the order of a clip's events. Read is the common
 * way in, and Walker is the rigged unit that several cases use or extend.
 */
using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

public sealed class ModelSourceTests
{
    const string Walker = """
        rig
          Bip01 0,0.6,0
            Hips 0,0.6,0
              ThighR 0.1,0.6,0 mirror
                ShinR 0.1,0.35,0.02
                  FootR 0.1,0.1,0
          leg FootR pole=0,0,1 mirror
        unit Walker
          body
            box #ffffff size=0.1 at=0.1,0.05,0 bone=FootR mirror
          clip Run 0.5 loop
            key 0 Hips.at=0,-0.15,0
            gait FootL:0 FootR:0.5 speed=5 stride=0.5
          clip Action0 1
            key 0
            event 0.6 Combo ints=0
            strike 0.3 effect=EF_Cut
            strike 0.4
        """;

    [Theory]
    [InlineData("model A\n  blob #fff", 2, "not a shape")]
    [InlineData("model A\n  box moss", 2, "not a colour")]
    [InlineData("model A\n  box #ffffff sixe=1", 2, "no option 'sixe'")]
    [InlineData("define cube\n  box #ffffff size={edge}\nmodel A\n  cube", 2, "'edge' has no value")]
    [InlineData("define again\n  again\nagain", 2, "without end")]
    [InlineData("use nothing", 1, "nothing.shared")]
    [InlineData(Walker + "\n  pose odd Tail=1", 19, "no bone 'Tail'")]
    [InlineData(Walker + "\n    event 2 Combo", 19, "outside its clip")]
    [InlineData(Walker + "\n  clip Sprint 1", 19, "'Sprint' is none of")]
    public void AFaultIsRefusedWithItsLine(string source, int line, string message)
    {
        var error = Assert.Throws<ContentException>(() => Read(source)).Error;

        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The mirrored box counts twice, 2 x 6 = 12, and the L-shaped plate is 2 x 2 less 1 x 1. The
    /// tube's negative scale would turn its faces inward if their winding were not turned back.
    /// </summary>
    [Theory]
    [InlineData("box #ffffff size=1,2,3 mirror", 12)]
    [InlineData("lathe #ffffff 1:0.5 0:0.5 sides=4", 1)]
    [InlineData("tube #ffffff 0,0,0:0.5 0,-2,0:0.5 scale=-1,1,1", 2)]
    [InlineData("plate #ffffff 0,0 2,0 2,1 1,1 1,2 0,2 thick=1", 3)]
    public void SolidsAreClosedAndFaceOutward(string shape, float volume)
    {
        var mesh = ModelFile.MeshOf("mesh", [.. Read("model A\n  " + shape).Pieces["A"].Faces]);
        var points = mesh.Positions.ToArray();
        var triangles = mesh.GetTriangles(0).ToArray().Chunk(3);

        // Each triangle spans a tetrahedron with the origin, whose signed volume is a · (b × c) /
        // 6. The sum is the solid's volume only if the surface is closed, and is negative if the
        // faces look inward.
        Assert.Equal(
            volume,
            triangles.Sum(t => Vector3.Dot(points[t[0]], Vector3.Cross(points[t[1]], points[t[2]]))) / 6,
            0.001
        );
    }

    [Fact]
    public void APlantedFootKeepsItsSpotOnTheGround()
    {
        var unit = Read(Walker).Units["Walker"];

        Assert.All([0.03f, 0.06f, 0.09f], time => Assert.Equal(0, Vector3.Distance(FootAt(0), FootAt(time)), 0.001));

        // Adds the ground the unit covers at speed 5: by 0.09 s that is 0.45, so the pose must
        // carry the foot back by as much.
        Vector3 FootAt(float time) =>
            new Posture(unit.Rig, unit.Clips["Run"].Motion.At(time)).MatrixOf(unit.Rig.IndexOf("FootL")).Translation
            + Vector3.UnitZ * 5 * time;
    }

    /// <summary>
    /// Walker writes the Combo at 0.6 before the strike at 0.3, so sorting gives the strike's
    /// effect index 0. The strike at 0.4 names no effect and adds no event.
    /// </summary>
    [Fact]
    public void EventsStandInOrderOfTimeUnderTheirIndex() =>
        Assert.Equal(
            [(0, EventCategory.CreateEffect), (1, EventCategory.Combo)],
            Read(Walker).Units["Walker"].Clips["Action0"].Events.Select(timed => ((int)timed.eventUid, timed.category))
        );

    static ModelSource Read(string source) =>
        new(new StatementReader(path => SourceLine.Split(path, source), _ => null).Read("test.model"));
}
