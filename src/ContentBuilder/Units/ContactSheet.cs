/*
 * Collects cells, each a set of faces with a view and a span, and then draws them row by row into
 * one PNG. The constructor picks the subjects by name pattern and fills the list through AddSides
 * and AddStrip; ToPng only lays out what is there, so the order of the list is the order on the
 * sheet.
 */
using System.IO.Enumeration;
using System.Numerics;
using SkiaSharp;

namespace Tarnvale.ContentBuilder;

/// <summary>A grid of labelled sketches: four sides of each model or unit, and the key poses of each clip.</summary>
sealed class ContactSheet
{
    const int Columns = 8;
    const int CellSize = 240;

    static readonly Vector2[] sides = [new(5, 0), new(10, 40), new(5, 90), new(35, 160)];

    readonly List<Cell> cells = [];

    public ContactSheet(ModelSource source, string[] patterns)
    {
        // Without patterns the units are shown, and the pieces only if there are no units. Clips
        // appear only when a pattern matches UNIT:CLIP; "*" matches those names too.
        foreach (var (name, piece) in source.Pieces)
            if (Wanted(name) || patterns.Length == 0 && source.Units.Count == 0)
                AddSides(name, [.. piece.Faces]);
        foreach (var (name, unit) in source.Units)
        {
            if (Wanted(name) || patterns.Length == 0)
                AddSides(name, [.. unit.Posed(unit.Clips.GetValueOrDefault("Normal")?.Motion.At(0) ?? new Pose())]);
            foreach (var (clip, motion) in unit.Clips.Where(clip => Wanted($"{name}:{clip.Key}")))
                AddStrip(clip, unit, motion.Motion);
        }

        // The match ignores case, which is the default of MatchesSimpleExpression.
        bool Wanted(string name) => patterns.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, name));
    }

    public byte[] ToPng()
    {
        // Rounds the rows up: 9 cells give (9 + 7) / 8 = 2 rows. At least one row is kept, since a
        // sheet without cells would otherwise have no height.
        using var sheet = new SKBitmap(
            Columns * CellSize,
            Math.Max(1, (cells.Count + Columns - 1) / Columns) * CellSize
        );
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.FromFamilyName("Inter"), 13);
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.Clear(new SKColor(0xff56608c));
        foreach (var (i, cell) in cells.Index())
        {
            var (x, y) = (i % Columns * CellSize, i / Columns * CellSize);
            using var sketch = Sketch.Draw(cell.Faces, new(CellSize, CellSize), cell.Center, cell.View, cell.Span);
            canvas.DrawBitmap(sketch, x, y, SKSamplingOptions.Default);
            canvas.DrawText(cell.Label, x + 4, y + 14, SKTextAlign.Left, font, paint);
        }
        return Sketch.ToPng(sheet);
    }

    void AddSides(string name, Face[] faces)
    {
        // Aggregate throws on an empty list, so the faces must hold at least one corner.
        var points = faces.SelectMany(face => face.Corners, (_, corner) => corner.Position).ToList();
        var (low, high) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        // The largest extent of the three axes plus a margin of 15 percent: a model 2 high and 1
        // wide gets a span of 2.3 in each of its views.
        float span = 1.15f * MathF.Max(high.Y - low.Y, MathF.Max(high.X - low.X, high.Z - low.Z));
        // A face of n corners counts as n - 2 triangles, so a quad counts as 2.
        string label = $"{name}, {faces.Sum(face => face.Corners.Length - 2)} triangles";
        cells.AddRange(sides.Select((view, i) => new Cell(i == 0 ? label : "", faces, (low + high) / 2, view, span)));
    }

    void AddStrip(string name, UnitSource unit, Motion motion)
    {
        float[] keys = [.. motion.KeyTimes.Distinct()];
        // The span comes from the unit and not from the pose, so all cells of a strip share one
        // scale. A unit 2 high with a radius of 0.5 gets 3.8.
        float span = 1.9f * MathF.Max(unit.Height, 2 * unit.Radius);
        foreach (float time in keys.Length > 2 ? keys : Enumerable.Range(0, 4).Select(i => motion.Length * i / 8))
            cells.Add(
                new($"{name} {time:0.00}", [.. unit.Posed(motion.At(time))], new(0, span * 0.36f, 0), new(18, 55), span)
            );
    }

    sealed record Cell(string Label, Face[] Faces, Vector3 Center, Vector2 View, float Span);
}
