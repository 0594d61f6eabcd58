/*
 * Builds the faces of a model from its statements, in their order. Read lets Make produce each
 * shape around its own origin, Place put it and its copies into position, and CheckBones look up
 * the bones; a group goes back through Read. Paint is made and placed likewise, but its patches
 * are then laid on the faces that the same call of Read has gathered so far, so it has to come
 * after what it colours.
 */
using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>Turns shape statements into faces. With a rig, the bones that they name are checked against it.</summary>
public sealed class ShapeReader(Rig? rig = null)
{
    const float PaintLift = 0.002f;

    /// <summary>
    /// Solids skips these words when it reads rings, where they would otherwise be taken for
    /// colours.
    /// </summary>
    internal static readonly string[] Flags = ["mirror", "open", "glow"];

    static readonly string[] placing = ["at", "rot", "scale", "bone", "around", "jitter", "vary", "seed"];

    static readonly Dictionary<string, (Func<Statement, Loft> Make, string[] Options)> solids = new()
    {
        ["box"] = (Solids.Box, ["size", "top", "bottom", "lean"]),
        ["ball"] = (Solids.Ball, ["size", "sides", "rings"]),
        ["lathe"] = (Solids.Lathe, ["sides", "flat", "arc", "thick"]),
        ["blade"] = (Solids.Blade, ["flat"]),
        ["tube"] = (Solids.Tube, ["sides", "flat"]),
        ["plate"] = (Solids.Plate, ["thick", "bevel"]),
    };

    public List<Face> Read(IEnumerable<Statement> shapes)
    {
        List<Face> faces = [];
        int coats = 0;
        foreach (var shape in shapes)
        {
            List<Face> placed = [.. Place(shape, Make(shape))];
            if (shape.Verb == "paint")
            {
                coats++;
                // Each coat lies higher than the one before, at 0.002, then 0.004, so that
                // overlapping paint does not share a plane. Every group counts its own coats.
                placed = [.. placed.SelectMany(patch => Paint.Onto(faces, patch, coats * PaintLift))];
            }
            CheckBones(shape, placed);
            faces.AddRange(placed);
        }
        return faces;
    }

    List<Face> Make(Statement shape)
    {
        if (shape.Verb == "group")
        {
            shape.Allow(placing);
            return Read(shape.Children);
        }
        if (shape.Verb == "paint")
        {
            shape.Allow([.. placing, "size", "sides"]);
            return [Paint.Patch(shape)];
        }
        if (!solids.TryGetValue(shape.Verb, out var solid))
            throw shape.Fault($"'{shape.Verb}' is not a shape.");
        shape.Allow([.. placing, .. solid.Options]);
        return solid.Make(shape).Faces(capped: !shape.Has("open"));
    }

    static IEnumerable<Face> Place(Statement shape, List<Face> faces)
    {
        // The leftmost matrix acts first: scale, rotation, offset, and lastly the turn. With
        // "around", the offset therefore becomes the distance from the y axis.
        var placement =
            Matrix4x4.CreateScale(shape.Vector("scale", 1))
            * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(shape.Vector("rot")))
            * Matrix4x4.CreateTranslation(shape.Vector("at"));
        // A bone set further in wins, and a group's bone only fills the gaps. The list at the end
        // is needed because Roughen draws its colours while being enumerated: without it, each
        // copy would draw different ones.
        var placed = Roughen(shape, faces)
            .Select(face => face.Map(corner => corner with { Bones = corner.Bones ?? shape.Text("bone") }))
            .Select(face => shape.Has("glow") ? face with { Color = face.Color with { A = 0 } } : face)
            .ToList();
        var copies = Turns(shape).SelectMany(turn => placed.Select(face => face.Transformed(placement * turn)));
        return shape.Has("mirror") ? copies.Concat(copies.Select(Mirror)) : copies;
    }

    /// <summary>"around=count" spreads copies round the y axis, and "around=count,from,to" over a part of it.</summary>
    static IEnumerable<Matrix4x4> Turns(Statement shape)
    {
        // "around=4" turns by 0, 90, 180 and 270 degrees. "around=5,0,180" steps by 180 / 4 = 45
        // and includes both ends, which is why it needs more than one copy.
        var (count, first, step) = shape.Numbers("around") switch
        {
            [] => (1, 0, 0),
            [var n] => (n, 0, 360 / n),
            [var n and > 1, var from, var to] => (n, from, (to - from) / (n - 1)),
            _ => throw shape.Fault("'around' is a count, or count,from,to."),
        };
        return Enumerable
            .Range(0, (int)count)
            .Select(i => Matrix4x4.CreateRotationY((first + i * step) * Maths.DegToRad));
    }

    static IEnumerable<Face> Roughen(Statement shape, List<Face> faces)
    {
        var (jitter, vary) = (shape.Vector("jitter"), shape.Number("vary"));
        if (jitter == default && vary == 0)
            return faces;
        var random = new Random((int)shape.Number("seed", 1));
        // Corners at the same position share one shift, so neighbouring faces stay joined. The
        // shifts are drawn before any colour, so changing "vary" alone does not alter the shape.
        var shifts = faces
            .SelectMany(face => face.Corners, (_, corner) => corner.Position)
            .Distinct()
            .ToDictionary(position => position, _ => jitter * new Vector3(Draw(), Draw(), Draw()));
        return faces.Select(face =>
            face.Map(corner => corner with { Position = corner.Position + shifts[corner.Position] }) with
            {
                Color = (face.Color * (1 + vary * Draw())) with { A = face.Color.A },
            }
        );

        float Draw() => random.NextSingle() * 2 - 1;
    }

    static Face Mirror(Face face) =>
        face.Transformed(Matrix4x4.CreateScale(-1, 1, 1))
            .Map(corner => corner with { Bones = corner.Bones is { } bones ? Rig.OtherSide(bones) : null });

    void CheckBones(Statement shape, List<Face> faces)
    {
        // A corner may name several bones, joined by '+'.
        foreach (string? bones in faces.SelectMany(face => face.Corners, (_, corner) => corner.Bones).Distinct())
        foreach (string bone in bones?.Split('+') ?? [])
            rig?.Find(bone, shape);
    }
}
