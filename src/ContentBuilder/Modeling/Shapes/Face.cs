using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>A flat-shaded polygon of one colour, clockwise as seen from outside.</summary>
public sealed record Face(Corner[] Corners, Color Color)
{
    /// <summary>Lies on another face, and takes no paint itself.</summary>
    public bool IsPaint { get; init; }

    /// <summary>Of unit length however small the face is.</summary>
    public Vector3 Normal => AreaVector is var area && area.Length() > 1e-12f ? area / area.Length() : Vector3.UnitY;

    /// <summary>Along the normal, twice as long as the area.</summary>
    public Vector3 AreaVector
    {
        get
        {
            var (first, sum) = (Corners[0].Position, Vector3.Zero);
            for (int i = 2; i < Corners.Length; i++)
                sum += Vector3.Cross(Corners[i - 1].Position - first, Corners[i].Position - first);
            return sum;
        }
    }

    public Face Flipped() => this with { Corners = [.. Enumerable.Reverse(Corners)] };

    public Face Map(Func<Corner, Corner> change) => this with { Corners = [.. Corners.Select(change)] };

    public Face Transformed(Matrix4x4 matrix)
    {
        var moved = Map(corner => corner with { Position = Vector3.Transform(corner.Position, matrix) });
        return matrix.GetDeterminant() < 0 ? moved.Flipped() : moved;
    }

    /// <summary>Indices into the corners, found by clipping ears, so the polygon may be concave.</summary>
    public IEnumerable<(int A, int B, int C)> Triangles()
    {
        var normal = Normal;
        List<int> left = [.. Enumerable.Range(0, Corners.Length)];
        while (left.Count >= 3)
        {
            int tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Around(i)));
            yield return Around(tip);
            left.RemoveAt(tip);
        }

        (int, int, int) Around(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) t) =>
            Turns(t.A, t.B, t.C) && !left.Exists(p => Turns(t.A, t.B, p) && Turns(t.B, t.C, p) && Turns(t.C, t.A, p));

        bool Turns(int a, int b, int c) =>
            Vector3.Dot(
                Vector3.Cross(Corners[b].Position - Corners[a].Position, Corners[c].Position - Corners[a].Position),
                normal
            ) > 1e-9f;
    }
}
