/*
 * Builds simple shapes by name on first request and keeps each for later callers, who then share
 * it. A shape is a grid of vertices that Add lays over the unit square of texture coordinates,
 * with a function that says where each point stands; Cube lays six such grids in one Patches.
 * ToMesh then hands positions, coordinates and triangles to a Mesh and has it derive the normals.
 */
namespace Tarnvale.Engine.Rendering;

/// <summary>The built-in meshes, each one unit across. The quad faces -z; the other flat ones lie facing up.</summary>
public static class Primitives
{
    const int Segments = 32;

    static readonly Dictionary<string, Mesh> made = [];

    public static Mesh Quad => Find("quad")!;

    public static Mesh? Find(string name)
    {
        // A kept mesh that tests false is built anew and replaces its entry. Unknown names give
        // null and leave nothing in the dictionary.
        if (made.TryGetValue(name, out var mesh) && mesh)
            return mesh;
        return Build(name) is { } shape ? made[name] = shape.ToMesh(name) : null;
    }

    /// <summary>
    /// Shapes seen from outside take Around(-u), because u must run to the viewer's right for the
    /// triangles to face outwards. Those lying flat take Around(u) with v growing outwards, which
    /// turns them up.
    /// </summary>
    static Patches? Build(string name) =>
        name switch
        {
            "quad" => new Patches().Add(1, 1, (u, v) => new(u - 0.5f, v - 0.5f, 0)),
            "plane" => new Patches().Add(1, 1, (u, v) => new(u - 0.5f, 0, v - 0.5f)),
            "disc" => new Patches().Add(Segments, 1, (u, v) => Around(u) * v * 0.5f).MapFromAbove(),
            "ring" => new Patches().Add(Segments, 1, (u, v) => Around(u) * (0.4f + v * 0.1f)),
            "arc" => new Patches().Add(Segments, 1, Crescent),
            "cylinder" => new Patches().Add(Segments, 1, (u, v) => Around(-u) * 0.5f + Vector3.UnitY * (v - 0.5f)),
            "cone" => new Patches().Add(
                Segments,
                1,
                (u, v) => Around(-u) * (1 - v) * 0.5f + Vector3.UnitY * (v - 0.5f)
            ),
            "sphere" => new Patches().Add(16, 10, Globe),
            "cube" => Cube(),
            _ => null,
        };

    /// <summary>The heading that is the given share of a turn from +z towards +x.</summary>
    static Vector3 Around(float turns) => new(float.SinPi(2 * turns), 0, float.CosPi(2 * turns));

    /// <summary>A sword's sweep: half a ring in front, from left to right, pointed at both ends.</summary>
    static Vector3 Crescent(float u, float v) => Around((u - 0.5f) / 2) * (0.5f - (1 - v) * 0.16f * float.SinPi(u));

    static Vector3 Globe(float u, float v) => (Around(-u) * float.SinPi(v) - Vector3.UnitY * float.CosPi(v)) * 0.5f;

    static Patches Cube()
    {
        var cube = new Patches();
        // Quarter turns of the face at z = -0.5: four around the sides, then top and bottom. Each
        // adds four vertices of its own, 24 in all, so no normal is averaged across an edge.
        foreach (var (yaw, pitch) in new[] { (0, 0), (1, 0), (2, 0), (3, 0), (0, 1), (0, -1) })
        {
            var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 2, pitch * MathF.PI / 2, 0);
            cube.Add(1, 1, (u, v) => Vector3.Transform(new Vector3(u - 0.5f, v - 0.5f, -0.5f), turn));
        }
        return cube;
    }

    /// <summary>Surfaces given as a place for each texture coordinate; u runs right and v up seen from the front.</summary>
    sealed class Patches
    {
        readonly List<Vector3> positions = [];
        readonly List<int> indices = [];
        List<Vector2> uvs = [];

        public Patches Add(int columns, int rows, Func<float, float, Vector3> place)
        {
            for (int row = 0; row <= rows; row++)
            for (int column = 0; column <= columns; column++)
            {
                int here = positions.Count;
                // The row above starts columns + 1 vertices later and is not added yet when the
                // indices are. With one column and one row, here is 0 and above is 2, giving the
                // triangles 0, 2, 3 and 0, 3, 1.
                int above = here + columns + 1;
                uvs.Add(new Vector2((float)column / columns, (float)row / rows));
                positions.Add(place(uvs[^1].X, uvs[^1].Y));
                if (row < rows && column < columns)
                    indices.AddRange([here, above, above + 1, here, above + 1, here + 1]);
            }
            return this;
        }

        public Patches MapFromAbove()
        {
            uvs = positions.ConvertAll(position => new Vector2(position.X + 0.5f, position.Z + 0.5f));
            return this;
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh(name) { Positions = [.. positions], Uv = [.. uvs] };
            mesh.SetTriangles([.. indices]);
            mesh.RecalculateNormals();
            return mesh;
        }
    }
}
