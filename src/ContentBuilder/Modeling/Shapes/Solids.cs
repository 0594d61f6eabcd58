/*
 * Describes each solid as a row of rings in a Loft, which later joins them into faces. Lathe and
 * Blade share Turn, Section gives the round solids their cross-section, and Stops reads the rings
 * written in a statement. The loft joins rings corner by corner, so all rings of one solid need
 * the same number of corners in the same order; each method gets this by moving and scaling one
 * outline.
 */
using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>The solids that a source can name, each around its own origin.</summary>
static class Solids
{
    public static Loft Box(Statement shape)
    {
        var (half, color) = (shape.Vector("size", 1) / 2, shape.ParseColor(shape.Name));
        var loft = new Loft();
        foreach (var (end, sign) in new[] { ("bottom", -1), ("top", 1) })
        {
            var taper = shape.Vector(end, 1);
            var middle = new Vector3(0, sign * half.Y, 0) + (sign > 0 ? shape.Vector("lean") : default);
            // The square has its corners at ±1, so they land on half the size. "top=0.5" narrows
            // both directions, "top=0.5,1" only x, because the taper's y is used for z. "top=0"
            // closes the box to a pyramid.
            loft.Add(Loft.Polygon(4).Select(p => middle + p * half * new Vector3(taper.X, 0, taper.Y)), color);
        }
        return loft;
    }

    public static Loft Ball(Statement shape)
    {
        var (half, color) = (shape.Vector("size", 1) / 2, shape.ParseColor(shape.Name));
        int bands = Math.Max(2, (int)shape.Number("rings", 3));
        var loft = new Loft();
        for (int i = 0; i <= bands; i++)
        {
            // Runs from the bottom pole to the top one. Three bands give heights of -1, -0.5, 0.5
            // and 1 with radii of 0, 0.87, 0.87 and 0, before the size is applied.
            var (sin, cos) = float.SinCosPi((float)i / bands);
            loft.Add(Section(shape, 6).Select(point => (point * sin - Vector3.UnitY * cos) * half), color);
        }
        return loft;
    }

    /// <summary>Rings "y:radius", "y:radiusX:radiusZ" or "y:radiusX:radiusZ:z".</summary>
    public static Loft Lathe(Statement shape) => Turn(shape, Section(shape, 8));

    /// <summary>A lathe with a diamond section: edges along x, a ridge along z.</summary>
    public static Loft Blade(Statement shape)
    {
        var ridge = Vector3.UnitZ * shape.Number("flat", 0.25f);
        return Turn(shape, [ridge, Vector3.UnitX, -ridge, -Vector3.UnitX]);
    }

    /// <summary>A section carried through the points "x,y,z:radius"; a point without a radius is a tip.</summary>
    public static Loft Tube(Statement shape)
    {
        var stops = Stops(shape);
        var path = stops.ConvertAll(stop => shape.ParseVector(stop.Values[0]));
        var section = Section(shape, 4);
        var (loft, frame) = (new Loft(), Quaternion.Identity);
        foreach (var (i, (values, color, bones)) in stops.Index())
        {
            // The ring at a bend faces midway between the segments before and after it. At either
            // end the clamped index makes one difference zero, which leaves the direction of the
            // only segment there.
            var along =
                (path[Math.Min(i + 1, path.Count - 1)] - path[i]).Normalized
                + (path[i] - path[Math.Max(i - 1, 0)]).Normalized;
            // A tube that sets out downward starts upside down, so that the next step need not
            // turn between opposite directions, where the axis is undetermined.
            if (i == 0 && along.Y < 0)
                frame = Quaternion.Euler(0, 0, 180);
            // The frame is carried on from ring to ring and turned only as far as the path bends,
            // which keeps the tube from twisting.
            frame = Quaternion.FromTo(frame * Vector3.UnitY, along) * frame;
            float radius = values.Length > 1 ? shape.ParseNumber(values[1]) : 0;
            loft.Add(section.Select(point => path[i] + frame * point * radius), color, bones);
        }
        return loft;
    }

    /// <summary>The outline "x,y x,y …" with a thickness along z; its edge is sharpened by the share "bevel".</summary>
    public static Loft Plate(Statement shape)
    {
        var (outline, color) = (Outline(shape), shape.ParseColor(shape.Name));
        var half = Vector3.UnitZ * shape.Number("thick", 0.02f) / 2;
        var middle = outline.Aggregate(Vector3.Add) / outline.Length;
        float bevel = shape.Number("bevel");
        var loft = new Loft();
        loft.Add(outline.Select(point => Vector3.Lerp(point, middle, bevel) - half), color);
        // With a bevel, the full outline lies between two faces drawn in towards the middle: at
        // 0.2, a corner 1 away from the middle is 0.8 away on both faces. Without one, two rings
        // are enough.
        if (bevel > 0)
            loft.Add(outline, color);
        loft.Add(outline.Select(point => Vector3.Lerp(point, middle, bevel) + half), color);
        return loft;
    }

    public static Vector3[] Outline(Statement shape) =>
        shape.Words.Where(IsNumeric).Select(shape.ParseVector).ToArray() is { Length: >= 3 } points
            ? points
            : throw shape.Fault($"'{shape.Verb}' needs three points or more.");

    static Loft Turn(Statement shape, Vector3[] section)
    {
        var loft = new Loft();
        foreach (var (texts, color, bones) in Stops(shape))
        {
            float[] values = Array.ConvertAll(texts, shape.ParseNumber);
            // "1:0.5" is a ring of radius 0.5 at height 1, and "1" alone has radius 0 and so makes
            // a tip. A third value replaces the radius along z, and a fourth moves the ring along
            // z.
            float radius = values.ElementAtOrDefault(1);
            var scale = new Vector3(radius, 0, values.Length > 2 ? values[2] : radius);
            var middle = new Vector3(0, values[0], values.ElementAtOrDefault(3));
            loft.Add(section.Select(point => middle + point * scale), color, bones);
        }
        return loft;
    }

    /// <summary>A regular polygon or, with "arc=from,to", a curved wall whose thickness is a share of the radius.</summary>
    static Vector3[] Section(Statement shape, int usualSides)
    {
        int sides = (int)shape.Number("sides", usualSides);
        var squash = new Vector3(1, 1, shape.Number("flat", 1));
        if (shape.Numbers("arc") is not [var from, var to])
            return Array.ConvertAll(Loft.Polygon(Math.Max(3, sides)), point => point * squash);
        // "arc=0,90" with 8 sides gives 9 outer points, 11.25 degrees apart, and 9 inner ones. The
        // inner ones run backwards so that the ring closes without crossing itself.
        var outer = Enumerable.Range(0, sides + 1).Select(i => Loft.Spoke(from + (to - from) * i / sides) * squash);
        return [.. outer, .. outer.Reverse().Select(point => point * (1 - shape.Number("thick", 0.1f)))];
    }

    /// <summary>A colour or an "@Bone" among the rings holds for those after it.</summary>
    static List<(string[] Values, Color Color, string? Bones)> Stops(Statement shape)
    {
        List<(string[], Color, string?)> stops = [];
        var color = shape.ParseColor(shape.Name);
        string? bones = null;
        // The first word is the starting colour, which has been read above.
        foreach (string word in shape.Words.Skip(1).Where(word => !ShapeReader.Flags.Contains(word)))
            if (IsNumeric(word))
                stops.Add((word.Split(':'), color, bones));
            else if (word[0] == '@')
                bones = word[1..];
            else
                color = shape.ParseColor(word);
        return stops.Count >= 2 ? stops : throw shape.Fault($"'{shape.Verb}' needs two rings or more.");
    }

    /// <summary>
    /// The first character alone decides, so a colour variable used among rings cannot have a name
    /// that starts with a digit.
    /// </summary>
    static bool IsNumeric(string word) => word[0] is '-' or '.' or (>= '0' and <= '9');
}
