/*
 * Covers the land around the road with triangles, block by block. Triangles walks a box around all
 * zones, and BlockTriangles picks the cut from the block's distance to the road. Corners come from
 * Node, which remembers each by its grid indices, so neighbouring blocks meet in the very same
 * points.
 */
using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>Cuts the terrain into uneven triangles: small ones near the road, and large ones out to where the fog closes.</summary>
sealed class GroundGrid(FieldSource source, Road road, Terrain terrain)
{
    const float Step = 0.7f;

    /// <summary>The steps along a block's edge.</summary>
    const int Block = 5;
    const float FineReach = 6;
    const float Reach = 36;

    readonly Dictionary<(int, int), Vector3> nodes = [];

    public IEnumerable<Vector3[]> Triangles()
    {
        var ends = source.Zones.SelectMany(zone => new[] { zone.Entrance, zone.Exit }).ToList();
        var margin = new Vector2(Reach + source.Zones.Max(zone => zone.Width) / 2);
        // From here on the units are blocks of 5 steps, or 3.5 metres.
        var first = (ends.Aggregate(Vector2.Min) - margin) / (Step * Block);
        var last = (ends.Aggregate(Vector2.Max) + margin) / (Step * Block);
        for (int row = (int)first.Y; row <= last.Y; row++)
        for (int column = (int)first.X; column <= last.X; column++)
            foreach (var triangle in BlockTriangles(column * Block, row * Block))
                yield return triangle;
    }

    /// <summary>
    /// Within 6 metres a block becomes 25 squares, or 50 triangles. Farther out its rim has 4
    /// points if no neighbour is fine, and two triangles do; one fine neighbour makes it 5 + 1 + 1
    /// + 1 = 8, which needs a fan.
    /// </summary>
    IEnumerable<Vector3[]> BlockTriangles(int x, int z) =>
        DistanceOfBlock(x, z) switch
        {
            < FineReach => Enumerable.Range(0, Block * Block).SelectMany(i => Square(x + i % Block, z + i / Block, 1)),
            < Reach when Rim(x, z) is { Length: > 4 } rim => Fan(Node(x + Block / 2, z + Block / 2), rim),
            < Reach => Square(x, z, Block),
            _ => [],
        };

    float DistanceOfBlock(int x, int z) => road.DistanceTo(new Vector2(x + Block / 2f, z + Block / 2f) * Step);

    /// <summary>
    /// Cuts along the shorter diagonal, which avoids slivers where the nodes are shifted.
    /// </summary>
    Vector3[][] Square(int x, int z, int size)
    {
        var (a, b, c, d) = (Node(x, z), Node(x, z + size), Node(x + size, z + size), Node(x + size, z));
        return Vector2.Distance(a.XZ, c.XZ) < Vector2.Distance(b.XZ, d.XZ)
            ?
            [
                [a, b, c],
                [a, c, d],
            ]
            :
            [
                [a, b, d],
                [b, c, d],
            ];
    }

    /// <summary>
    /// The rim runs round in the same direction as Square's corners, so all triangles face the same
    /// way.
    /// </summary>
    static IEnumerable<Vector3[]> Fan(Vector3 hub, Vector3[] rim) =>
        rim.Select((point, i) => new[] { hub, point, rim[(i + 1) % rim.Length] });

    /// <summary>A large block's outline. It takes in every node of a finely cut neighbour, so that no cracks open.</summary>
    Vector3[] Rim(int x, int z) =>
        [
            .. Edge(x, z, 0, 1, -1, 0),
            .. Edge(x, z, 1, 0, 0, 1),
            .. Edge(x, z, 0, -1, 1, 0),
            .. Edge(x, z, -1, 0, 0, -1),
        ];

    /// <summary>
    /// Leaves out the edge's last corner, since the next edge starts with it. The neighbour's
    /// distance is measured just as the neighbour measures its own, so both agree on who is fine.
    /// </summary>
    IEnumerable<Vector3> Edge(int x, int z, int alongX, int alongZ, int outX, int outZ)
    {
        var (fromX, fromZ) = (x + (1 + outX - alongX) / 2 * Block, z + (1 + outZ - alongZ) / 2 * Block);
        int count = DistanceOfBlock(x + outX * Block, z + outZ * Block) < FineReach ? Block : 1;
        return Enumerable.Range(0, count).Select(i => Node(fromX + alongX * i, fromZ + alongZ * i));
    }

    Vector3 Node(int x, int z)
    {
        if (nodes.TryGetValue((x, z), out var node))
            return node;
        var point = new Vector2(x + 0.6f * Noise.Cell(x, z), z + 0.6f * Noise.Cell(z + 999, x)) * Step;
        return nodes[(x, z)] = new(point.X, terrain.HeightAt(point), point.Y);
    }
}
