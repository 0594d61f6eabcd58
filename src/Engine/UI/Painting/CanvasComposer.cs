/*
 * Turns what a PaintList collects from a canvas into one geometry and a list of batches, each a
 * run of its indices. Compose collects into the spare list and rebuilds only if that differs from
 * the shown one; Draw replays the batches, so Compose has to run first. Quads are cut by their
 * item's mask edges, moved into canvas space and split into triangles. Effects take a place in the
 * same list, which keeps them in order between the graphics.
 */
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>Joins a canvas's graphics into one piece of geometry, drawn in as few batches as their order allows.</summary>
internal sealed class CanvasComposer : IDisposable
{
    /// <summary>
    /// A quad starts with 4 corners and a cut adds at most one, so 8 mask edges leave at most 12.
    /// </summary>
    const int MostCorners = 64;

    readonly Geometry geometry = new();
    readonly List<(CanvasBatch Batch, Renderer? Effect)> batches = [];
    PaintList shown = new();
    PaintList next = new();

    public int BatchCount => batches.Count;

    /// <summary>How many times the geometry has been put together.</summary>
    public int Rebuilds { get; private set; }

    static Material DefaultMaterial => field ??= new Material(Shader.Find("UI/Default"));

    public void Compose(Canvas canvas)
    {
        next.Collect(canvas);
        // Next may be left filled here, since Collect clears it first. On a difference the two
        // lists trade places, and both keep their storage.
        if (next.Matches(shown))
            return;
        (shown, next) = (next, shown);
        Rebuilds++;
        geometry.Clear();
        batches.Clear();
        foreach (ref readonly var item in shown.Items)
            Add(item);
    }

    public void Draw(CanvasPainter painter, in Matrix4x4 toWorld)
    {
        // The canvas's own matrix enters only here, so it is not part of the geometry.
        foreach (var (batch, effect) in batches)
            if (effect != null)
                painter.Draw(effect, MaskedArea(effect.Transform));
            else
                painter.Draw(batch with { Matrix = toWorld });
    }

    public void Dispose() => geometry.Dispose();

    /// <summary>The box on screen that the masks above an effect leave; its triangles are not ours to cut.</summary>
    static Rect? MaskedArea(Transform? node)
    {
        // Stays null, for no limit, when neither the effect's own node nor one above it has a
        // mask.
        Rect? area = null;
        for (; node != null; node = node.Parent)
            if (node is UIRect { Mask: not null } masked)
                area = area?.Intersect(masked.ScreenRect) ?? masked.ScreenRect;
        return area;
    }

    void Add(in PaintItem item)
    {
        if (item.Source is not Graphic graphic)
        {
            // The renderer beside the empty batch also stops TakeBatch from joining graphics
            // across the effect.
            batches.Add((default, (Renderer)item.Source));
            return;
        }
        Span<Corner> corners = stackalloc Corner[MostCorners];
        Span<Corner> scratch = stackalloc Corner[MostCorners];
        foreach (ref readonly var quad in graphic.Quads)
        {
            (corners[0], corners[1], corners[2], corners[3]) = (quad.A, quad.B, quad.C, quad.D);
            int count = 4;
            foreach (var edge in shown.Edges[item.MaskEdges])
            {
                // Corners lie in the graphic's plane, so the canvas's line is brought to them:
                // under a shift of 10 along x, (1, 0, -15) becomes (1, 0, -5). Cut needs a second
                // buffer because it can write two corners after reading one.
                count = Polygon.Cut(corners[..count], InPlaneOf(item.ToCanvas, edge), scratch);
                scratch[..count].CopyTo(corners);
            }
            if (count >= 3)
                AddPolygon(item, quad.Texture, corners[..count]);
        }
    }

    /// <summary>A line of the canvas as the graphic sees it.</summary>
    static Vector3 InPlaneOf(in Matrix4x4 m, Vector3 line) =>
        new(m.M11 * line.X + m.M12 * line.Y, m.M21 * line.X + m.M22 * line.Y, m.M41 * line.X + m.M42 * line.Y + line.Z);

    void AddPolygon(in PaintItem item, Texture texture, ReadOnlySpan<Corner> corners)
    {
        var batch = TakeBatch(item.Material ?? DefaultMaterial, texture);
        int first = geometry.VertexCount;
        foreach (var (position, uv, color) in corners)
            geometry.Add(new Vertex(Vector3.Transform(new Vector3(position, 0), item.ToCanvas), color * item.Tint, uv));
        // A fan suffices for a convex polygon: five corners give (0, 1, 2), (0, 2, 3) and (0, 3,
        // 4).
        for (int i = 2; i < corners.Length; i++)
            geometry.AddTriangle(first, first + i - 1, first + i);
        // Counted from the batch's first index, so a continued batch covers its old triangles and
        // the new ones.
        batches.Add((batch with { IndexCount = geometry.IndexCount - batch.FirstIndex }, null));
    }

    /// <summary>The last batch, taken off the list, if it can go on; otherwise a new one.</summary>
    CanvasBatch TakeBatch(Material material, Texture texture)
    {
        if (batches is [.., (var last, null)] && last.Material == material && last.Texture == texture)
        {
            batches.RemoveAt(batches.Count - 1);
            return last;
        }
        return new CanvasBatch
        {
            Geometry = geometry,
            FirstIndex = geometry.IndexCount,
            Material = material,
            Texture = texture,
        };
    }
}
