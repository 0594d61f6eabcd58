using System.Numerics;
using Tarnvale.Client.Worlds;
using Tarnvale.Engine;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.ContentBuilder;

/// <summary>Merges a field's ground, water and props into lit tiles, sorted into the sections that its zones show.</summary>
public sealed class SceneryModel
{
    const float NearTile = 6;
    const float FarTile = 24;

    /// <summary>Beyond this distance from the road the battle camera sees nothing, and tiles are large.</summary>
    const float NearReach = 11;

    /// <summary>A zone shows the tiles within this distance of its axis.</summary>
    const float SectionReach = 52;
    const float LakeReach = 250;

    /// <summary>In metres, the radius of the largest prop that the close-up leaves out whole, such as a lamp post.</summary>
    public const float WholePieceReach = 2;

    readonly FieldSource source;
    readonly Road road;
    readonly Terrain terrain;
    readonly List<ModelNode> nodes = [];
    readonly Dictionary<Material, string> materials = [];
    readonly Dictionary<(Vector2 Middle, float Size), (List<Face> Land, List<Face> Water)> tiles = [];
    readonly List<Lamp> lamps = [];
    readonly List<(Vector3, float)> shades = [];

    /// <summary>
    /// Of each small prop's faces, the sphere round the whole prop, its middle and then its radius: the close-up leaves
    /// a small prop that stands before the hero out whole, so that no tuft of grass is cut along the edge of the hero's
    /// box. A larger one, such as a house beside the camera, is cut pixel by pixel, as the ground is, lest it vanish.
    /// </summary>
    readonly Dictionary<Face, Vector4> pieces = new(ReferenceEqualityComparer.Instance);

    SceneryModel(FieldSource source, Road road) =>
        (this.source, this.road, terrain) = (source, road, new(source, road));

    public static byte[] Write(FieldSource source, Road road)
    {
        var scenery = new SceneryModel(source, road);
        scenery.AddGround();
        scenery.AddProps();
        scenery.Assemble();
        return GltfWriter.Write(new Model([.. scenery.nodes]), material => scenery.materials[material]);
    }

    void AddGround()
    {
        foreach (var triangle in new GroundGrid(source, road, terrain).Triangles())
        {
            var middle = triangle.Aggregate(Vector3.Add) / 3;
            var face = new Face(Array.ConvertAll(triangle, point => new Corner(point)), Color.White);
            var (land, water) = TileAt(middle.XZ);
            if (triangle.Any(point => point.Y > terrain.WaterLevel))
                land.Add(face with { Color = terrain.GroundColor(middle, face.Normal) });
            if (triangle.Any(point => point.Y < terrain.WaterLevel) && triangle.Any(IsNearShore))
                water.Add(face);
        }
        foreach (var stone in Paving.Lay(source, road))
            TileAt(stone.Corners[0].Position.XZ).Land.Add(stone);
    }

    /// <summary>Elsewhere the open lake is all one colour, and one sheet serves.</summary>
    bool IsNearShore(Vector3 bed) =>
        terrain.WaterColor(bed.Y) != terrain.WaterColor(float.MinValue) || road.DistanceTo(bed.XZ) < 4;

    void AddProps()
    {
        foreach (var placed in new Planter(source, road, terrain).Plant())
        {
            var matrix = placed.MatrixOn(terrain);
            float tint = 0.92f + 0.16f * Noise.Grain(placed.Place);
            var faces = placed.Prop.Faces.ConvertAll(face =>
                face.Transformed(matrix) with
                {
                    Color = (face.Color * tint).WithAlpha(face.Color.A),
                }
            );
            if (SphereRound(faces) is { W: <= WholePieceReach } sphere)
                foreach (var face in faces)
                    pieces[face] = sphere;
            TileAt(placed.Place).Land.AddRange(faces);
            lamps.AddRange(
                placed.Prop.Lamps.Select(lamp => lamp with { Position = Vector3.Transform(lamp.Position, matrix) })
            );
            if (placed.Prop.Shade > 0)
                shades.Add((matrix.Translation, placed.Prop.Shade * placed.Scale.Z));
        }
    }

    (List<Face> Land, List<Face> Water) TileAt(Vector2 point)
    {
        var key = (Middle: Snap(NearTile), Size: NearTile);
        if (!tiles.ContainsKey(key) && road.DistanceTo(key.Middle) > NearReach)
            key = (Snap(FarTile), FarTile);
        return tiles.TryGetValue(key, out var tile) ? tile : tiles[key] = ([], []);

        Vector2 Snap(float size) => Vector2.Round(point / size) * size;
    }

    void Assemble()
    {
        var light = new BakedLight([.. lamps], [.. shades]);
        var solid = NewMaterial("shader: Scenery");
        var lake = NewMaterial($"shader: Scenery/Lake; _GleamColor: {FieldScenes.Hex(terrain.Gleam)}");
        int root = AddNode(ScenerySections.RootName, -1);
        foreach (var group in tiles.GroupBy(tile => SectionName(tile.Key.Middle, tile.Key.Size), tile => tile.Value))
        {
            int section = AddNode(group.Key, root);
            foreach (var (land, water) in group)
            {
                if (land.Count > 0)
                    AddMesh(section, Lit(WithPieces(ModelFile.MeshOf("Land", land), land), light), solid);
                if (water.Count > 0)
                    AddMesh(section, Lit(WaterOver(water), light), lake);
            }
        }
        AddMesh(-1, OpenLake(), NewMaterial(materials[lake] + "; queue: 2200"));
        AddMesh(-1, HaloMesh.Build(source, lamps), NewMaterial("shader: Scenery/Halo"));
    }

    static Vector4 SphereRound(List<Face> faces)
    {
        var corners = faces.SelectMany(face => face.Corners, (_, corner) => corner.Position).ToArray();
        var (low, high) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        return new((low + high) / 2, Vector3.Distance(low, high) / 2);
    }

    /// <summary>
    /// Gives each vertex the sphere round its prop, in the second texture coordinates the middle's x and y and in the
    /// third the radius and the middle's z; a radius of 0 marks the ground.
    /// </summary>
    Mesh WithPieces(Mesh mesh, List<Face> faces)
    {
        var spheres = faces
            .SelectMany(face => Enumerable.Repeat(pieces.GetValueOrDefault(face), face.Corners.Length))
            .ToArray();
        mesh.Uv2 = Array.ConvertAll(spheres, sphere => new Vector2(sphere.X, sphere.Y));
        mesh.Uv3 = Array.ConvertAll(spheres, sphere => new Vector2(sphere.W, sphere.Z));
        return mesh;
    }

    /// <summary>Every tile belongs to its nearest zone at least.</summary>
    string SectionName(Vector2 middle, float size)
    {
        var zones = source.Zones.Where(zone =>
            zone == road.ZoneNear(middle) || zone.DistanceToAxis(middle) < SectionReach + size / 2
        );
        return $"Section<{string.Join(',', zones.Select(zone => zone.Index))}>";
    }

    /// <summary>The surface over a lake bed, coloured by its depth.</summary>
    Mesh WaterOver(List<Face> bed)
    {
        var surface = bed.ConvertAll(face => face.Map(corner => new(corner.Position with { Y = terrain.WaterLevel })));
        var mesh = ModelFile.MeshOf("Water", surface);
        mesh.Colors = bed.SelectMany(face => face.Corners, (_, corner) => terrain.WaterColor(corner.Position.Y))
            .ToArray();
        return mesh;
    }

    Mesh OpenLake()
    {
        Vector2[] square = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
        var surface = Vector3.Up * (terrain.WaterLevel - 0.03f);
        return ModelFile.MeshOf(
            "Lake",
            [new([.. square.Select(corner => new Corner(corner.X0Z * LakeReach + surface))], terrain.DeepWater)]
        );
    }

    static Mesh Lit(Mesh mesh, BakedLight light)
    {
        var positions = mesh.Positions.ToArray();
        var near = light.Around(positions.Aggregate(Vector3.Min).XZ, positions.Aggregate(Vector3.Max).XZ);
        mesh.Colors = mesh.Colors.ToArray().Zip(positions, near.Paint).ToArray();
        return mesh;
    }

    Material NewMaterial(string text)
    {
        var material = new Material(Shader.Find("Scenery"));
        materials[material] = text;
        return material;
    }

    int AddNode(string name, int parent)
    {
        nodes.Add(new(name, parent, default, Quaternion.Identity, Vector3.One));
        return nodes.Count - 1;
    }

    void AddMesh(int parent, Mesh mesh, Material material)
    {
        int node = AddNode(mesh.Name, parent);
        nodes[node] = nodes[node] with { Mesh = mesh, Materials = [material] };
    }
}
