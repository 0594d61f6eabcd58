/*
 * Gathers entries for one picture, sorts them by a key and draws them in that order. The Add
 * methods and AddSky only store; Flush sorts, hands the leading opaque renderers to a CallBatcher,
 * and then walks through the sky, blended renderers and canvases one by one. The entries are
 * cleared even when drawing throws, so nothing leaks into the next picture.
 */
using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Rendering;

/// <summary>Puts the renderers and canvases of one picture in order and draws them.</summary>
sealed class DrawList(GlDevice device)
{
    /// <summary>The order of opaque things, below every sorting order.</summary>
    const long Opaque = long.MinValue;

    readonly CanvasPainter painter = new(device);
    readonly CallBatcher opaque = new(device);
    readonly GeometryJoiner blended = new(device);
    readonly List<Entry> entries = [];

    public void Add(Renderer renderer, in Viewpoint viewpoint)
    {
        float depth = viewpoint.DepthOf(renderer.Bounds.Center);
        // Each slot is placed by its own material's queue, so one renderer can be drawn partly
        // among the opaque things and partly later.
        for (int slot = 0; slot < renderer.Materials.Length; slot++)
            if (renderer.Materials[slot] is { } material)
                entries.Add(new Entry(Place(material.Queue, renderer.SortingOrder, depth), renderer, slot));
    }

    public void Add(ICanvasSource canvas, float depth) =>
        entries.Add(new Entry(Place(RenderQueue.Transparent, canvas.SortingOrder, depth), canvas));

    /// <summary>The sky comes after opaque things, so that only the pixels left over are shaded.</summary>
    public void AddSky(Material sky) => entries.Add(new Entry(Place(RenderQueue.LastOpaque + 1, int.MinValue, 0), sky));

    /// <summary>Draws all entries and forgets them.</summary>
    public void Flush(in ViewState view)
    {
        // The span looks straight into the list's storage, so nothing may be added to the entries
        // until the flush is over.
        var ordered = CollectionsMarshal.AsSpan(entries);
        // This sort is not stable; the arrival number at the end of the key keeps equal entries in
        // the order they were added.
        ordered.Sort(static (a, b) => a.Place.CompareTo(b.Place));
        try
        {
            foreach (var entry in ordered[DrawOpaque(ordered, view)..])
                Draw(entry, view);
            blended.Flush(view);
        }
        finally
        {
            entries.Clear();
        }
    }

    /// <returns>How many of the entries that was.</returns>
    int DrawOpaque(ReadOnlySpan<Entry> ordered, in ViewState view)
    {
        int count = 0;
        // Opaque is the lowest possible order, so these entries all come first and the loop can
        // stop at the first other one. Renderers with nothing to describe are counted too, so that
        // the caller skips them.
        for (; count < ordered.Length && ordered[count] is { Place.Order: Opaque, Source: Renderer renderer }; count++)
            if (DrawCall.Describe(renderer, ordered[count].Slot, view.Viewpoint, out var call))
                opaque.Add(call);
        opaque.Flush(view);
        return count;
    }

    void Draw(in Entry entry, in ViewState view)
    {
        switch (entry.Source)
        {
            case Renderer renderer when DrawCall.Describe(renderer, entry.Slot, view.Viewpoint, out var call):
                blended.Add(view, call);
                break;
            case ICanvasSource canvas:
                // Blended calls collected so far sort below this canvas, so they must reach the
                // picture before it is painted.
                blended.Flush(view);
                painter.Paint(canvas, view);
                break;
            case Material sky:
                blended.Flush(view);
                device.Cover(view, sky, null);
                break;
        }
    }

    (long, int, float, int) Place(int queue, int sortingOrder, float depth) =>
        queue <= RenderQueue.LastOpaque
            ? (Opaque, queue, depth, entries.Count)
            : (sortingOrder, queue, -depth, entries.Count);

    /// <summary>
    /// Place is compared from left to right. Opaque depths 5 and 9 stay as they are, so the nearer
    /// is drawn first; blended ones become -5 and -9, so the further is drawn first.
    /// </summary>
    readonly record struct Entry((long Order, int Queue, float Depth, int Arrival) Place, object Source, int Slot = 0);
}
