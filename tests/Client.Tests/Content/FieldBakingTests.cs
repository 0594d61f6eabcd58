/*
 * Checks that a field written as text becomes the right zones, gates, walls, events and scenery.
 * WriteSources lays the field beside the shared sources that it uses, and ReadSample turns it into
 * a FieldSource. Bake makes a Road of that and reads its bytes back as FieldData, while the test
 * of faults runs the whole FieldStep instead. Each test has a temporary folder of its own.
 */
using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

public sealed class FieldBakingTests : IDisposable
{
    /// <summary>
    /// Places are written relative to their zone: across it first, then along it from its start.
    /// The zones have different headings, so a place that was not turned with its zone would show.
    /// </summary>
    const string Sample = """
        use dusk
        use props
        field camera=0
        zone length=16 width=9 wobble=1
          start 0,4 id=1
          weak -1,10 1,11
          put fountain 2,7
        zone length=14 width=8 heading=40 open
          npc 0,7 id=12 turn=90
          towngate 1,9 id=2
        zone length=12 width=10 heading=5
          boss 0,7 for=Raid
          ring 0,6 radius=2
        """;

    /// <summary>A lamp post, which the close-up leaves out whole, and a cottage, too large for that.</summary>
    const string Dressed = """
        use dusk
        use props
        field camera=0
        zone length=16 width=9
          start 0,4 id=1
          put lamppost 2,7
          put cottage -9,12
        """;

    readonly string root = Directory.CreateTempSubdirectory("tarnvale-fields").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void GatesJoinTheZonesAndEventsStandWhereTheyWereWritten()
    {
        var (road, baked) = Bake();

        // One gate stands between each two zones. The second one leads out of the zone marked open
        // and does not wait for the end of a battle.
        Assert.Equal([true, false], baked.partitions.Select(gate => gate.asEndBattle));
        var gate = baked.partitions[0];
        // The first zone runs straight ahead for 16, so its far end is at (0, 16).
        AssertNear(new(0, 16), gate.center);
        // The gate faces halfway between the headings 0 and 40 of its two zones, and its width
        // runs at a right angle to that, at 20 + 90 = 110.
        AssertNear(MathV.DegreeDir(20), gate.dirV);
        AssertNear(MathV.DegreeDir(110), gate.dirH);
        Assert.Equal(ZoneSource.GateWidth, gate.lenH, 0.001);
        // Zones share the point where they meet, so there is no gap between them.
        Assert.Equal(baked.zones[0].eCen, baked.zones[1].sCen);

        Assert.Equal(1, Assert.Single(baked.starting).id);
        Assert.Equal([2, 2, 1], baked.zones.Select(zone => zone.events.Count));
        var npc = baked.zones[1].events[0];
        // The place 0,7 is 7 along a zone that starts at (0, 16) and heads 40 degrees.
        AssertNear(new Vector2(0, 16) + MathV.DegreeDir(40) * 7, VirtualQorin.MathX.PLANE(npc.pos));
        // The zone's heading is added to the written turn: 40 + 90 = 130.
        Assert.Equal((1, 130f, (short)12), (npc.zone, npc.pitch, npc.id));
        Assert.Equal(FieldEventFilter.Raid, baked.zones[2].events[0].filter);
        // The fountain becomes a bound to walk round, not an event. Its zone starts at the origin
        // with heading 0, so its place is unchanged.
        AssertNear(new(2, 7), Assert.Single(baked.zones[0].bounds).pos);
        // The ring is kept by the road and is not among the events counted above, where the last
        // zone has only its boss.
        Assert.Equal(2, Assert.Single(road.Rings).Zone.Index);
    }

    [Fact]
    public void TheGridFindsTheNearestWallAndItsNormalsPushInwards()
    {
        // A fixed seed gives the same points on each run, so a failure can be repeated.
        var random = new Random(1);
        foreach (var zone in Bake().Baked.zones)
        {
            // Forty samples on each piece of the wall's curve serve as the slow but plain answer
            // to compare with.
            var wall = Enumerable.Range(0, zone.catmulls.Count * 40).Select(i => zone.GetWallPos(i / 40f)).ToList();
            var middle = VirtualQorin.MathX.PLANE(zone.sCen + zone.eCen) / 2;
            for (int i = 0; i < 300; i++)
            {
                // Even turns lie inside the wall, at 0.2 to 0.95 of the way to it, and odd ones
                // outside, at 1.05 to 1.15. The band between is left out, since there the rounding
                // of the grid could decide the side.
                float reach = i % 2 == 0 ? 0.2f + 0.75f * random.NextSingle() : 1.05f + 0.1f * random.NextSingle();
                var point = middle + (wall[random.Next(wall.Count)] - middle) * reach;
                float found = (zone.GetWallPos(point) - point).magnitude;
                // The samples and the grid are both approximate, hence the tolerance of 0.25.
                Assert.Equal(wall.Min(other => (other - point).magnitude), found, 0.25);
                Assert.Equal(reach > 1, zone.CrossesWall(point, 0, out _));
            }
        }
    }

    /// <summary>
    /// Several cases only just break a rule: 0,17 lies past a zone 16 long, 2,7.5 is half a unit
    /// from the fountain, and a ring of radius 5 fills the whole width of 10. Two places for one
    /// towngate would share the id 2.
    /// </summary>
    [Theory]
    [InlineData("weak -1,10 1,11", "weak -1,10 6,11", "not inside")]
    [InlineData("weak -1,10 1,11", "weak 0,17", "not inside")]
    [InlineData("weak -1,10 1,11", "weak 2,7.5", "solid prop")]
    [InlineData("ring 0,6 radius=2", "ring 0,6 radius=5", "not inside")]
    [InlineData("towngate 1,9 id=2", "towngate 1,9 0,4 id=2", "already")]
    [InlineData("heading=40", "heading=80", "may turn")]
    [InlineData("width=10", "width=2", "greater than a gate")]
    [InlineData("for=Raid", "for=Picnic", "none of")]
    [InlineData("put fountain 2,7", "put windmill 2,7", "no prop")]
    [InlineData("put fountain 2,7", "put townhouse 0,-3", "between the camera and the road")]
    [InlineData("put fountain 2,7", "scatter tuft every=0", "above 0")]
    [InlineData("put fountain 2,7", "plant fountain 2,7", "none of")]
    public void ABrokenSourceIsRefusedWithItsLine(string sound, string broken, string message)
    {
        WriteSources(Sample.Replace(sound, broken));

        var result = ContentBuild.Run(
            Path.Combine(root, "content"),
            new(Path.Combine(root, "built")),
            [new FieldStep()]
        );

        var error = Assert.Single(result.Errors);
        // The line is looked up in the sound sample, as the replacement stays on the same line;
        // the index counts from 0 and the error from 1.
        int line = Array.FindIndex(Sample.Split('\n'), text => text.Contains(sound)) + 1;
        Assert.Equal(("fields/Sample.field", line), (error.Path, error.Line));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Every vertex of a small prop in the scenery carries the sphere round its whole prop, as the close-up reads it to
    /// leave the prop out whole or not at all; the ground's and a house's carry none.
    /// </summary>
    [Fact]
    public void EachSmallPropsVerticesCarryTheSphereRoundThatProp()
    {
        var source = ReadSample(Dressed);
        // Written as a model file and read back, so the spheres are checked as they come out of
        // the file.
        var scenery = Model.Read(new("Dressed", ".glb", SceneryModel.Write(source, new Road(source))));
        // The sphere is spread over two sets of texture coordinates: Uv2 holds the x and y of its
        // middle, Uv3.Y the z and Uv3.X the radius. A radius of 0 stands for no sphere.
        var vertices = scenery
            .Nodes.Select(node => node.Mesh)
            .OfType<Mesh>()
            .Where(mesh => mesh.Name == "Land")
            .SelectMany(
                mesh => Enumerable.Range(0, mesh.VertexCount),
                (mesh, i) => (mesh.Positions[i], Middle: new Vector3(mesh.Uv2[i], mesh.Uv3[i].Y), Radius: mesh.Uv3[i].X)
            )
            .ToList();
        // What stands more than a metre off the ground within the reach of a place.
        var standing = (Vector2 place, float reach) =>
            vertices.Where(vertex => vertex.Item1.Y > 1 && Vector2.Distance(vertex.Item1.XZ, place) < reach).ToList();

        var post = standing(new(2, 7), 0.3f);
        // All the vertices of the post must agree on one sphere; with two, a part of it could be
        // left out alone.
        var sphere = Assert.Single(post.Select(vertex => (vertex.Middle, vertex.Radius)).Distinct());
        Assert.InRange(sphere.Radius, 0.5f, SceneryModel.WholePieceReach);
        // The sphere must enclose each vertex of the post, with a little room for rounding.
        Assert.All(
            post,
            vertex => Assert.InRange(Vector3.Distance(vertex.Item1, sphere.Middle), 0, sphere.Radius + 0.001f)
        );
        var cottage = standing(new(-9, 12), 2);
        // Assert.All passes on an empty list, so the cottage must first be shown to have vertices
        // there.
        Assert.NotEmpty(cottage);
        Assert.All(cottage, vertex => Assert.Equal(0, vertex.Radius));
        Assert.Contains(vertices, vertex => vertex.Radius == 0);
    }

    /// <summary>
    /// The baked data uses a vector type of its own, so the components are carried over before the
    /// distance is taken.
    /// </summary>
    static void AssertNear(Vector2 expected, VirtualQorin.Vector2 actual) =>
        Assert.InRange(Vector2.Distance(expected, new(actual.x, actual.y)), 0, 0.001f);

    /// <summary>The data has been through the room's file format.</summary>
    (Road Road, FieldData Baked) Bake()
    {
        var road = new Road(ReadSample(Sample));
        return (road, new FieldData(new BinaryReader(new MemoryStream(road.ToBytes()))));
    }

    FieldSource ReadSample(string field)
    {
        string folder = WriteSources(field);
        // The reader asks for files by name, both for the field itself and for those that it names
        // with use, and all of them are looked up in the one folder.
        var reader = new StatementReader(
            file => SourceLine.Split(file, File.ReadAllText(Path.Combine(folder, file))),
            file => file
        );
        return new FieldSource("Sample.field", reader.Read("Sample.field"));
    }

    string WriteSources(string field)
    {
        string folder = Directory.CreateDirectory(Path.Combine(root, "content", "fields")).FullName;
        // The shared files come from the workspace and are laid side by side without their
        // subfolders. Copying does not overwrite, so their names must differ and this method can
        // run only once in each test.
        foreach (
            string file in Directory.GetFiles(
                Path.Combine(Workspace.Sources, "fields"),
                "*.shared",
                SearchOption.AllDirectories
            )
        )
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(folder, "Sample.field"), field);
        return folder;
    }
}
