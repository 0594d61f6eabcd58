/*
 * Flattens a canvas's tree into paint items, and into the mask edges that the items name by range.
 * Visit goes from parent to child and hands down matrix, tint and mask as arguments, so a branch
 * cannot alter its siblings. CanvasComposer keeps its geometry while Matches finds two collected
 * lists equal, so a change in a graphic's look must reach an item or an edge to be seen.
 */
using System.Runtime.InteropServices;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>What a canvas shows in one frame, in drawing order.</summary>
internal sealed class PaintList
{
    /// <summary>How far outside its mask a rectangle may lie and still have an outline or a long text reach in.</summary>
    const float CullingMargin = 48;

    readonly List<PaintItem> items = [];
    readonly List<Vector3> edges = [];
    float canvasScale;
    /// <summary>
    /// Null for a canvas in the world, which turns snapping off.
    /// </summary>
    Vector2? screenCorner;

    /// <summary>
    /// A view of the list's own storage, to be read before anything more is added.
    /// </summary>
    public ReadOnlySpan<PaintItem> Items => CollectionsMarshal.AsSpan(items);
    public ReadOnlySpan<Vector3> Edges => CollectionsMarshal.AsSpan(edges);

    /// <summary>
    /// Items hold only ranges, so a mask that moves shows in the edges alone.
    /// </summary>
    public bool Matches(PaintList other) => Items.SequenceEqual(other.Items) && Edges.SequenceEqual(other.Edges);

    public void Collect(Canvas canvas)
    {
        items.Clear();
        edges.Clear();
        canvasScale = canvas.ScaleFactor;
        screenCorner = canvas.Space == CanvasSpace.World ? null : canvas.UIRect.Rect.Min;
        Visit(canvas.Transform, Matrix4x4.Identity, Color.White, 0..0);
    }

    void Visit(Transform node, in Matrix4x4 toCanvas, Color tint, Range mask)
    {
        if (node is UIRect rect)
        {
            tint *= rect.Highlight;
            tint = tint with { A = tint.A * (rect.Group?.Alpha ?? 1) };
            // Alpha multiplies on the way down, so nothing below could show again; effects below
            // are left out too.
            if (tint.A <= 0)
                return;
            // Narrowed before the graphics are added, so a mask cuts its own rectangle's graphics
            // as well.
            if (rect.Mask != null)
                mask = Narrowed(mask, rect.Mask, toCanvas);
            if (rect.Graphics != null)
                AddGraphics(rect, toCanvas, tint, mask);
        }
        AddEffect(node);
        for (int i = 0; i < node.ChildCount; i++)
            if (node.GetChild(i) is { SceneObject.ActiveSelf: true } child)
                Visit(child, child.LocalMatrix * toCanvas, tint, mask);
    }

    Range Narrowed(Range outer, Mask mask, in Matrix4x4 toCanvas)
    {
        // The outer edges are copied so that one unbroken range holds both sets, while siblings
        // keep theirs: with 4 edges in the list, outer 0..4 and 4 new ones give 4..12.
        int start = edges.Count;
        for (int i = outer.Start.Value; i < outer.End.Value; i++)
            edges.Add(edges[i]);
        mask.AddEdges(toCanvas, edges);
        return start..edges.Count;
    }

    void AddEffect(Transform node)
    {
        if (node.GetComponent<GeometryRenderer>() is not { Enabled: true } effect)
            return;
        effect.DrawnByCanvas = true;
        // Constant but for its source, so an effect that moves causes no rebuild. Its masks are
        // looked up at drawing time instead.
        items.Add(new PaintItem(effect, 0, null, Matrix4x4.Identity, Color.White, 0..0));
    }

    void AddGraphics(UIRect rect, Matrix4x4 toCanvas, Color tint, Range mask)
    {
        var box = rect.Rect;
        // Moves the origin to the box's lower corner, from which IsMaskedOut measures. The matrix
        // is a copy, so children are not shifted.
        toCanvas.Translation = Vector3.Transform(new Vector3(box.Min, 0), toCanvas);
        if (IsMaskedOut(box.Size, toCanvas, Edges[mask]))
            return;
        SnapToPixels(ref toCanvas);
        foreach (var graphic in rect.Graphics!)
        {
            if (graphic.Color.A * graphic.Tint.A <= 0)
                continue;
            int version = graphic.Prepare(box.Size, PixelsPerUnit(toCanvas));
            items.Add(new PaintItem(graphic, version, graphic.Material, toCanvas, tint * graphic.Tint, mask));
        }
    }

    static bool IsMaskedOut(Vector2 size, in Matrix4x4 toCanvas, ReadOnlySpan<Vector3> mask)
    {
        // Tests a circle round the box: 60 by 80 unscaled has a radius of 50, so an edge value
        // below -98 rules it out. One edge is enough, as what stays must lie inside them all.
        var centre = Vector2.Transform(size / 2, toCanvas);
        var reach = Vector2.TransformNormal(size / 2, toCanvas);
        foreach (var edge in mask)
            if (Polygon.Distance(edge, centre) < -reach.Length() - CullingMargin)
                return true;
        return false;
    }

    /// <summary>Only what is neither scaled nor turned can meet the pixel grid.</summary>
    void SnapToPixels(ref Matrix4x4 toCanvas)
    {
        var scale = Vector2.Abs(new(toCanvas.M11, toCanvas.M22));
        if (screenCorner is not { } origin || Vector2.Distance(scale, Vector2.One) > 1e-3f)
            return;
        // Rounds in screen pixels from the canvas's corner: at scale 2 and origin 0, 10.3 becomes
        // 20.6, then 21, then 10.5.
        toCanvas.M41 = origin.X + MathF.Floor((toCanvas.M41 - origin.X) * canvasScale + 0.51f) / canvasScale;
        toCanvas.M42 = origin.Y + MathF.Floor((toCanvas.M42 - origin.Y) * canvasScale + 0.51f) / canvasScale;
    }

    /// <summary>In coarse steps, so that a thing which pops or pulses does not draw its glyphs anew in every frame.</summary>
    float PixelsPerUnit(in Matrix4x4 toCanvas)
    {
        // The length of the matrix's second row is how far one unit of height reaches on the
        // canvas; 1.2 already takes the step to 2.
        float scale = new Vector3(toCanvas.M21, toCanvas.M22, toCanvas.M23).Length();
        return canvasScale
            * (
                scale < 1.15f ? 1
                : scale < 2.3f ? 2
                : 4
            );
    }
}
