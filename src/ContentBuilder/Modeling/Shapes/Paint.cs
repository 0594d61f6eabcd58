/*
 * Projects coloured patches along z onto faces that were built before. Patch makes the outline in
 * the xy plane; once it has been placed, Onto cuts each face that looks far enough towards +z down
 * to the part under the patch and lifts that piece. The cutting reads only x and y of the patch,
 * so its own depth does not matter.
 */
using System.Numerics;

namespace Tarnvale.ContentBuilder;

/// <summary>Lays a convex patch of colour over the faces that look along +z: eyes, seams, windows.</summary>
static class Paint
{
    /// <summary>The patch before it is placed: an oval of the given size, or the written outline.</summary>
    public static Face Patch(Statement shape)
    {
        var half = shape.Vector("size") / 2;
        var points =
            half == default
                ? Solids.Outline(shape)
                : Loft.Polygon((int)shape.Number("sides", 6)).Select(point => new Vector3(point.X, point.Z, 0) * half);
        var patch = new Face([.. points.Select(point => new Corner(point))], shape.ParseColor(shape.Name));
        // Clip keeps what lies to the left of each edge, so the outline has to run
        // counterclockwise as seen from +z.
        return patch.Normal.Z < 0 ? patch.Flipped() : patch;
    }

    public static IEnumerable<Face> Onto(IEnumerable<Face> faces, Face patch, float lift) =>
        faces
            .Where(face => !face.IsPaint && face.Normal.Z > 0.2f)
            .Select(face => (face.Normal, Corners: Clip(face.Corners, patch.Corners)))
            .Where(piece => piece.Corners.Length >= 3)
            .Select(piece =>
                new Face(piece.Corners, patch.Color) { IsPaint = true }.Map(corner =>
                    corner with
                    {
                        Position = corner.Position + Vector3.UnitZ * lift,
                    }
                )
            )
            .Where(piece => piece.AreaVector.Z > 1e-7f);

    /// <summary>
    /// Cuts by one edge of the patch after another, which works only for a convex patch. A face
    /// wholly outside ends with no corners.
    /// </summary>
    static Corner[] Clip(Corner[] corners, Corner[] patch)
    {
        for (int i = 0; i < patch.Length; i++)
            corners = [.. KeepInside(corners, patch[i].Position, patch[(i + 1) % patch.Length].Position)];
        return corners;
    }

    static IEnumerable<Corner> KeepInside(Corner[] corners, Vector3 from, Vector3 to)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            var (here, next) = (corners[i], corners[(i + 1) % corners.Length]);
            var (depth, nextDepth) = (Depth(here), Depth(next));
            if (depth >= 0)
                yield return here;
            if (depth * nextDepth >= 0)
                continue;
            // Depths of 3 and -1 give 3 / 4 = 0.75, so the new corner lies nearer to next and
            // takes its bones.
            float share = depth / (depth - nextDepth);
            yield return new(Vector3.Lerp(here.Position, next.Position, share), (share < 0.5f ? here : next).Bones);
        }

        float Depth(Corner corner) => Vector3.Cross(to - from, corner.Position - from).Z;
    }
}
